namespace Holdout.ContentBuild;

public static class Program
{
    /// <summary>Builds content/ into the output folder: <c>Holdout.ContentBuild CONTENT OUT</c>.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Holdout.ContentBuild CONTENT_DIR OUT_DIR");
            return 2;
        }
        return ContentBuilder.Build(args[0], args[1]) ? 0 : 1;
    }
}
