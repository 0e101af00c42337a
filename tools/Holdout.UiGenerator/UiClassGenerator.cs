/*
 * Collects the additional files whose path ends in ".xml" and turns them into generated C# source
 * or build errors. Read sorts each file into a theme, a parsed package, a stored error or nothing,
 * and the pipeline drops the nothings. The rest are gathered into one array, because a package's
 * references are looked up among the other packages. Emit then reports the stored errors, checks
 * each package's references and adds one source per package that passes.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Holdout.Toolkit.Schema;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Holdout.UiGenerator
{
    /// <summary>
    /// Turns each UI package file into one partial class per exported component and a binder per package,
    /// so a class and its design cannot drift apart. A mistake in a package file is a build error at its line.
    /// </summary>
    [Generator(LanguageNames.CSharp)]
    public sealed class UiClassGenerator : IIncrementalGenerator
    {
        /// <summary>
        /// The "{0}" format is filled with the PackageError message in Report, so one descriptor
        /// serves parse and reference errors alike.
        /// </summary>
        private static readonly DiagnosticDescriptor PackageMistake = new DiagnosticDescriptor(
            "HUI001",
            "UI package mistake",
            "{0}",
            "UI",
            DiagnosticSeverity.Error,
            isEnabledByDefault: true
        );

        public void Initialize(IncrementalGeneratorInitializationContext context)
        {
            var files = context
                .AdditionalTextsProvider.Where(f => f.Path.EndsWith(".xml"))
                .Select((file, token) => Read(file.Path, file.GetText(token)?.ToString() ?? ""))
                .Where(parsed => parsed != null)
                .Collect();
            context.RegisterSourceOutput(files, Emit);
        }

        /// <summary>
        /// The theme test comes first, so text containing "&lt;theme" anywhere is never parsed as a
        /// package. Null means the file is neither kind.
        /// </summary>
        private static Parsed? Read(string path, string text)
        {
            if (text.IndexOf("<theme", System.StringComparison.Ordinal) >= 0)
                return new Parsed(path, null, null) { Theme = PackageParser.ThemeNames(text) };
            if (!PackageParser.LooksLikePackage(text))
                return null;
            try
            {
                return new Parsed(path, PackageParser.Parse(path, text), null);
            }
            catch (PackageError e)
            {
                // The error is kept as a value because diagnostics can only be reported later,
                // through the context Emit receives.
                return new Parsed(path, null, e);
            }
        }

        private static void Emit(SourceProductionContext context, ImmutableArray<Parsed?> files)
        {
            // Packages that failed to parse are absent here, so the name lookups below return null
            // for them.
            var docs = files.Where(f => f!.Doc != null).Select(f => f!.Doc!).ToList();
            var theme = files.FirstOrDefault(f => f!.Theme != null)?.Theme;
            foreach (var file in files)
                if (file!.Error != null)
                    Report(context, file.Error);
            foreach (var doc in docs)
            {
                try
                {
                    PackageParser.CheckReferences(
                        doc,
                        name => docs.FirstOrDefault(d => d.Name == name)
                    );
                }
                catch (PackageError e)
                {
                    // A bad reference costs only this package its source; the loop carries on with
                    // the others.
                    Report(context, e);
                    continue;
                }
                var source = ClassWriter.Write(
                    doc,
                    name => docs.FirstOrDefault(d => d.Name == name)
                );
                context.AddSource(
                    $"UI.{doc.Name}.g.cs",
                    SourceText.From(source, System.Text.Encoding.UTF8)
                );
            }
        }

        private static void Report(SourceProductionContext context, PackageError error)
        {
            var line = System.Math.Max(0, error.Line - 1);
            var position = new LinePosition(line, 0);
            var location = Location.Create(
                error.File,
                default,
                new LinePositionSpan(position, position)
            );
            context.ReportDiagnostic(Diagnostic.Create(PackageMistake, location, error.Message));
        }

        /// <summary>
        /// Read fills exactly one of Doc, Error and Theme, and Emit tells the cases apart by null
        /// checks.
        /// </summary>
        private sealed class Parsed
        {
            public Parsed(string path, PackageDoc? doc, PackageError? error)
            {
                Path = path;
                Doc = doc;
                Error = error;
            }

            public string Path { get; }

            public PackageDoc? Doc { get; }

            public PackageError? Error { get; }

            /// <summary>For the theme file: the colour and style names packages may use.</summary>
            public (HashSet<string> colors, HashSet<string> styles)? Theme { get; set; }
        }
    }
}
