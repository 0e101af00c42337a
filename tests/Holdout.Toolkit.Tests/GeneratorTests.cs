/*
 * Runs the UI class generator in memory on small XML packages and checks its diagnostics and the
 * source it writes. Each test passes path and text pairs to Run, which wraps them as additional
 * files, drives the generator over an almost empty compilation and returns the result. The
 * generator's assembly is reached through an extern alias, so its types need the generator::
 * prefix.
 */
extern alias generator;

using System.Collections.Immutable;
using generator::Holdout.UiGenerator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Holdout.Toolkit.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// Stands in for a file on disk; the path is only a label, but it is what diagnostics report.
    /// </summary>
    private sealed class Xml(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) =>
            SourceText.From(text);
    }

    private static GeneratorDriverRunResult Run(params (string path, string text)[] files)
    {
        // The generated code is never compiled here, so one reference to the core library is
        // enough, and toolkit types missing from it cause no errors in the result.
        var compilation = CSharpCompilation.Create(
            "t",
            references: [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]
        );
        var driver = CSharpGeneratorDriver.Create(
            [new UiClassGenerator().AsSourceGenerator()],
            files.Select(f => (AdditionalText)new Xml(f.path, f.text)).ToImmutableArray()
        );
        return driver.RunGenerators(compilation).GetRunResult();
    }

    [Fact]
    public void A_package_mistake_is_a_build_error_at_its_file_and_line()
    {
        var result = Run(
            (
                "ui/Bad.xml",
                "<package name=\"Bad\" id=\"badbadba\">\n<component name=\"A\" id=\"a\">\n<txt name=\"x\" />\n</component>\n</package>"
            )
        );
        var error = Assert.Single(result.Diagnostics);
        Assert.Equal("HUI001", error.Id);
        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        var span = error.Location.GetLineSpan();
        // Line positions count from zero, so 2 is the third line, where the unknown txt element
        // stands.
        Assert.Equal(("ui/Bad.xml", 2), (span.Path, span.StartLinePosition.Line));
    }

    [Fact]
    public void Classes_type_members_from_other_packages_and_skip_the_theme()
    {
        var result = Run(
            ("ui/Theme.xml", "<theme><color name=\"ink\" value=\"#000\" /></theme>"),
            (
                "ui/A.xml",
                "<package name=\"A\" id=\"aaaaaaaa\"><component name=\"Cell\" id=\"c\" export=\"true\" extends=\"button\"><controller name=\"button\" pages=\"up,down\" /><controller name=\"kind\" pages=\"x\" /></component></package>"
            ),
            (
                "ui/B.xml",
                "<package name=\"B\" id=\"bbbbbbbb\"><component name=\"Win\" id=\"w\" export=\"true\"><image style=\"well\" /><com name=\"cell\" src=\"A:Cell\" /></component></package>"
            )
        );
        Assert.Empty(result.Diagnostics);
        var source = string.Concat(result.GeneratedTrees.Select(t => t.ToString()));
        Assert.Contains("public global::A.UI_Cell m_cell = null!;", source);
        // The unnamed image gets no member but still takes child index 0, so the cell binds at 1.
        Assert.Contains("m_cell = (global::A.UI_Cell)GetChildAt(1);", source);
        // The controller named "button" is left out of the class yet keeps index 0, which puts
        // "kind" at 1.
        Assert.Contains("m_kind = GetControllerAt(1);", source);
        Assert.DoesNotContain("m_button", source);
        // The URL is the package id followed directly by the component id, "bbbbbbbb" and "w".
        Assert.Contains("public const string URL = \"ui://bbbbbbbbw\";", source);
    }
}
