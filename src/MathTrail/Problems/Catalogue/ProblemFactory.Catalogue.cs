namespace MathTrail;

// The catalogue's registration list: one line per generator.
public static partial class ProblemFactory
{
    static partial void RegisterCatalogue()
    {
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
