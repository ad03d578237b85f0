/*
 * Pairs numeric problem codes with the generators that serve them, handing Register one code and
 * one lambda at a time. Running the list constructs no generator: a problem object comes into
 * being when its lambda is invoked, and each invocation makes a new one, so the questionParams and
 * choices of one problem are not shared with the next. Entries are grouped by the last two digits
 * of the code, and within a group the hundreds digit rises from 1, so 101 to 501 come before 102
 * to 502.
 */
namespace MathTrail;

// The catalogue's registration list: one line per generator.
public static partial class ProblemFactory
{
    /// <summary>
    /// A partial method without an access modifier is private and must return void, and this
    /// signature has to match its declaration in the other part of the class.
    /// </summary>
    static partial void RegisterCatalogue()
    {
        // The code is written twice, as a number and in the class name, and the compiler does not
        // compare them: 101 paired with Problem_201 would still build, and would serve a
        // subtraction pyramid for an addition one.
        Register(101, () => new Problem_101());
        Register(201, () => new Problem_201());
        Register(301, () => new Problem_301());
        Register(401, () => new Problem_401());
        Register(501, () => new Problem_501());
        Register(102, () => new Problem_102());
        Register(202, () => new Problem_202());
        Register(302, () => new Problem_302());
        Register(402, () => new Problem_402());
        Register(502, () => new Problem_502());
        Register(103, () => new Problem_103());
        Register(203, () => new Problem_203());
        Register(303, () => new Problem_303());
        Register(403, () => new Problem_403());
        Register(503, () => new Problem_503());
        Register(104, () => new Problem_104());
        Register(204, () => new Problem_204());
        Register(304, () => new Problem_304());
        Register(404, () => new Problem_404());
        Register(504, () => new Problem_504());
        Register(105, () => new Problem_105());
        Register(205, () => new Problem_205());
        Register(305, () => new Problem_305());
        Register(405, () => new Problem_405());
        // The last two digits are labels, not a running count: the list steps from 05 to 07, from
        // 11 to 13 and from 14 to 19, and the 05 group has four entries where the others have
        // five. A loop over a range of codes could not replace it.
        Register(107, () => new Problem_107());
        Register(207, () => new Problem_207());
        Register(307, () => new Problem_307());
        Register(407, () => new Problem_407());
        Register(507, () => new Problem_507());
        Register(108, () => new Problem_108());
        Register(208, () => new Problem_208());
        Register(308, () => new Problem_308());
        Register(408, () => new Problem_408());
        Register(508, () => new Problem_508());
        Register(109, () => new Problem_109());
        Register(209, () => new Problem_209());
        Register(309, () => new Problem_309());
        Register(409, () => new Problem_409());
        Register(509, () => new Problem_509());
        Register(110, () => new Problem_110());
        Register(210, () => new Problem_210());
        Register(310, () => new Problem_310());
        Register(410, () => new Problem_410());
        Register(510, () => new Problem_510());
        Register(111, () => new Problem_111());
        Register(211, () => new Problem_211());
        Register(311, () => new Problem_311());
        Register(411, () => new Problem_411());
        Register(511, () => new Problem_511());
        Register(113, () => new Problem_113());
        Register(213, () => new Problem_213());
        Register(313, () => new Problem_313());
        Register(413, () => new Problem_413());
        Register(513, () => new Problem_513());
        Register(114, () => new Problem_114());
        Register(214, () => new Problem_214());
        Register(314, () => new Problem_314());
        Register(414, () => new Problem_414());
        Register(514, () => new Problem_514());
        Register(119, () => new Problem_119());
        Register(219, () => new Problem_219());
        Register(319, () => new Problem_319());
        Register(419, () => new Problem_419());
        Register(519, () => new Problem_519());
        Register(120, () => new Problem_120());
        Register(220, () => new Problem_220());
        Register(320, () => new Problem_320());
        Register(420, () => new Problem_420());
        Register(520, () => new Problem_520());
    }
}
