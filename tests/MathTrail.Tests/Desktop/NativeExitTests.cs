namespace MathTrail.Tests.Desktop;

[Collection(NativeBuildCollection.Name)]
public class NativeExitTests
{
    /// <summary>Short runs are where the warm-up is still busy when the frames are done: the native
    /// build must end with the code the game means every time, not with a fault at exit.</summary>
    [NativeFact]
    public void ShortNativeRunsOnTheAnswersScreenAndABadArgumentEndWithTheirOwnCodeEveryTime()
    {
        var publish = NativePublish.Result;
        var command = Path.Combine(publish.Folder, "MathTrail.Desktop");
        Assert.True(publish.Code == 0, "the native publish failed:\n" + publish.Output);
        var dir = Directory.CreateTempSubdirectory("mathtrail-native-exit").FullName;
        try
        {
            var env = new Dictionary<string, string?>
            {
                ["MATHTRAIL_DATA_DIR"] = Path.Combine(dir, "data"),
                ["MATHTRAIL_CONFIG_DIR"] = Path.Combine(dir, "config"),
            };
            var codes = new List<string>();
            for (var i = 0; i < 12; i++)
            {
                var screen = new[] { "Answers", "AnswerDetail", "History" }[i % 3];
                var run = NativePublish.Run(command, dir, env, "--headless", "--frames", "60", "--screen", screen);
                if (run.Code != 0) codes.Add($"{screen}: exit {run.Code}\n{run.Output}");
            }
            var bad = NativePublish.Run(command, dir, env, "--headless", "--frames", "x");
            if (bad.Code != 2) codes.Add($"a bad argument: exit {bad.Code}\n{bad.Output}");
            Assert.True(codes.Count == 0, string.Join("\n", codes));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
