namespace MathTrail;

// The catalogue's registration list: one line per generator.
public static partial class ProblemFactory
{
    static partial void RegisterCatalogue()
    {
        Register(115, () => new Problem_115());
        Register(215, () => new Problem_215());
        Register(315, () => new Problem_315());
        Register(415, () => new Problem_415());
        Register(515, () => new Problem_515());
        Register(116, () => new Problem_116());
        Register(216, () => new Problem_216());
        Register(316, () => new Problem_316());
        Register(416, () => new Problem_416());
        Register(516, () => new Problem_516());
        Register(117, () => new Problem_117());
        Register(217, () => new Problem_217());
        Register(317, () => new Problem_317());
        Register(417, () => new Problem_417());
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
        Register(121, () => new Problem_121());
        Register(221, () => new Problem_221());
        Register(321, () => new Problem_321());
        Register(421, () => new Problem_421());
        Register(521, () => new Problem_521());
        Register(122, () => new Problem_122());
        Register(222, () => new Problem_222());
        Register(322, () => new Problem_322());
        Register(422, () => new Problem_422());
        Register(522, () => new Problem_522());
        Register(123, () => new Problem_123());
        Register(223, () => new Problem_223());
        Register(323, () => new Problem_323());
        Register(423, () => new Problem_423());
        Register(523, () => new Problem_523());
    }
}
