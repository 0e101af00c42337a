using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Holdout.ContentBuild;

/// <summary>
/// What a build folder was built from: a hash of every content file's path and bytes and of the builder's own
/// code (the modules of this assembly and the game assemblies it loads content through). A build folder whose
/// stamp matches the content and code at hand is up to date, and the build is skipped; any edit, added or
/// removed file, or rebuilt loader makes it stale.
/// </summary>
public static class BuildStamp
{
    /// <summary>The stamp's file in the build folder, written last, after everything it vouches for.</summary>
    public const string FileName = "content.stamp";

    public static string Of(string contentDir)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var module in CodeModules())
            hash.AppendData(module.ToByteArray());
        var root = Path.GetFullPath(contentDir);
        var files = Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            // The path's length first, so that no two trees can run together into the same bytes.
            var name = Encoding.UTF8.GetBytes(file);
            hash.AppendData(BitConverter.GetBytes(name.Length));
            hash.AppendData(name);
            var bytes = File.ReadAllBytes(Path.Combine(root, file));
            hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
            hash.AppendData(bytes);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>True when <paramref name="outDir"/> holds a stamp equal to <paramref name="stamp"/>.</summary>
    public static bool Matches(string outDir, string stamp)
    {
        var file = Path.Combine(outDir, FileName);
        return File.Exists(file) && File.ReadAllText(file).Trim() == stamp;
    }

    /// <summary>Forgets the folder's stamp before anything in it is rewritten, so a build cut short is never trusted.</summary>
    public static void Forget(string outDir) => File.Delete(Path.Combine(outDir, FileName));

    /// <summary>Written beside the outputs and renamed into place once they are all written.</summary>
    public static void Write(string outDir, string stamp)
    {
        var file = Path.Combine(outDir, FileName);
        var part = file + ".part";
        File.WriteAllText(part, stamp);
        File.Move(part, file, overwrite: true);
    }

    // Content is read through the engine's loaders and the game's components, and baked by this assembly:
    // it and every assembly of ours it reaches, directly or not.
    private static IEnumerable<Guid> CodeModules()
    {
        var seen = new SortedDictionary<string, Guid>(StringComparer.Ordinal);
        var open = new Stack<Assembly>([typeof(BuildStamp).Assembly]);
        while (open.TryPop(out var assembly))
        {
            if (!seen.TryAdd(assembly.GetName().Name!, assembly.ManifestModule.ModuleVersionId))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies())
                if (
                    name.Name!.StartsWith("Holdout.", StringComparison.Ordinal)
                    && !seen.ContainsKey(name.Name)
                )
                    open.Push(Assembly.Load(name));
        }
        return seen.Values;
    }
}
