namespace MathTrail.Tests.Content;

/// <summary>Folders of the checkout the tests run from, so that content tests read the files as committed.</summary>
internal static class RepoFolders
{
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MathTrail.sln"))) dir = dir.Parent;
            Assert.NotNull(dir);
            return dir!.FullName;
        }
    }

    public static string Content => Path.Combine(Root, "content");
}
