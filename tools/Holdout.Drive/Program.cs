namespace Holdout.Drive;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: drive lint|battle|play|gallery|monkey|bench|serve");
        return args.Length == 0 ? 2 : 2;
    }
}
