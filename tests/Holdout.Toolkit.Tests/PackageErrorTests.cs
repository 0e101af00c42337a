using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit.Tests;

public sealed class PackageErrorTests : IDisposable
{
    private const string Head = "<package name=\"P\" id=\"abcdefgh\">\n";

    /// <summary>
    /// Remembers only the folder made last, so a test should call PackageFolder once. It stays null
    /// in tests that only parse strings.
    /// </summary>
    private string? _folder;

    /// <summary>A throw-away UI folder holding one package file, P.xml: the package head, then <paramref name="body"/>.</summary>
    private string PackageFolder(string body)
    {
        _folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(_folder, "P.xml"), Head + body);
        return _folder;
    }

    public void Dispose()
    {
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<text name=\"t\" colour=\"#fff\" />\n</component>",
        3,
        "t",
        "no attribute 'colour'"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<controller name=\"c\" pages=\"x,y\" />\n<text name=\"t\" show=\"c:z\" />\n</component>",
        4,
        "t",
        "no page 'z'"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<text name=\"t\" xy=\"1,b\" />\n</component>",
        3,
        "t",
        "not a number"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<text name=\"t\" />\n<image name=\"t\" style=\"well\" />\n</component>",
        4,
        "t",
        "a second child"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<group name=\"g\" members=\"nobody\" />\n</component>",
        3,
        "g",
        "no member 'nobody'"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<transition name=\"t0\">\n<key target=\"ghost\" prop=\"alpha\" to=\"1\" />\n</transition>\n</component>",
        4,
        "t0",
        "no child 'ghost'"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\">\n<com name=\"c\" src=\"Missing\" />\n</component>",
        3,
        "Missing",
        "no such component"
    )]
    [InlineData(
        "<component name=\"A\" id=\"a\" />\n<image name=\"A\" id=\"b\" style=\"well\" />",
        3,
        "A",
        "a second item"
    )]
    [InlineData("<widget name=\"A\" id=\"a\" />", 2, "", "unknown item")]
    public void A_mistake_names_its_file_line_and_name(
        string body,
        int line,
        string name,
        string reason
    )
    {
        // The closing tag is added after the body, so it moves no line before it.
        var error = Assert.Throws<PackageError>(() =>
            PackageParser.Parse("P.xml", Head + body + "\n</package>")
        );
        Assert.Equal(("P.xml", line, name), (error.File, error.Line, error.Name));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Cross_package_references_must_name_exported_components()
    {
        // Hidden carries no exported attribute, which is the mistake this test needs. The
        // component does exist, so the error must come from the export rule and not from a failed
        // lookup.
        var common = PackageParser.Parse(
            "C.xml",
            "<package name=\"C\" id=\"cccccccc\"><component name=\"Hidden\" id=\"h\" /></package>"
        );
        var user = PackageParser.Parse(
            "U.xml",
            "<package name=\"U\" id=\"uuuuuuuu\">\n<component name=\"A\" id=\"a\">\n<com src=\"C:Hidden\" />\n</component>\n</package>"
        );
        // The second argument finds a package by name. Only C is known here, and null stands for a
        // package that does not exist.
        var error = Assert.Throws<PackageError>(() =>
            PackageParser.CheckReferences(user, n => n == "C" ? common : null)
        );
        Assert.Equal(3, error.Line);
        Assert.Contains("exported", error.Message);
    }

    [Fact]
    public void The_shipped_packages_pass_the_lint()
    {
        // Comparing the messages rather than the errors makes a failure print what is wrong with
        // the shipped packages.
        Assert.Empty(PackageLint.Check(ToolkitFixture.ContentUi).Select(e => e.Message));
        // The SVG file is never written, so the lint must report this one image. The package text
        // itself parses, which shows that the lint looks at the disk as well.
        var folder = PackageFolder(
            "<image name=\"gone\" id=\"g\" svg=\"icons/gone.svg\" />\n</package>"
        );
        var error = Assert.Single(PackageLint.Check(folder));
        Assert.Equal((2, "gone"), (error.Line, error.Name));
    }

    [Theory]
    [InlineData("P:A:label", null)]
    [InlineData("P:A:#1", null)]
    [InlineData("P:A:label:kind=b", null)]
    [InlineData("Q:A:label", "no package")]
    [InlineData("P:B:label", "no component")]
    [InlineData("P:A:title", "no child")]
    [InlineData("P:A:#2", "no child")]
    [InlineData("P:A:label:kind=a", "no text set by page")]
    [InlineData("P:A", "not 'Package")]
    public void String_table_entries_must_name_a_child_and_a_page_that_sets_its_text(
        string key,
        string? problem
    )
    {
        // Component A has two children, the nameless image at #0 and label at #1, so #1 is
        // accepted and #2 is past the end. Only page b has a text of its own, so label:kind=b is a
        // valid key and label:kind=a is not.
        var folder = PackageFolder(
            "<component name=\"A\" id=\"a\">\n<controller name=\"kind\" pages=\"a,b\" />\n"
                + "<image />\n<text name=\"label\" text=\"x\">\n<when ctrl=\"kind\" page=\"b\" text=\"y\" />\n</text>\n"
                + "</component>\n</package>"
        );
        Directory.CreateDirectory(Path.Combine(folder, "strings"));
        File.WriteAllText(
            Path.Combine(folder, "strings", "Language_X.xml"),
            $"<strings>\n  <string name=\"{key}\">t</string>\n</strings>"
        );
        var errors = PackageLint.Check(folder);
        if (problem is null)
            Assert.Empty(errors.Select(e => e.Message));
        else
        {
            // Exactly one error is allowed, so a bad key may not set off further complaints about
            // its later parts.
            var error = Assert.Single(errors);
            Assert.Equal((2, key), (error.Line, error.Name));
            Assert.Contains(problem, error.Reason);
        }
    }

    [Fact]
    public void Every_designed_word_is_translated_in_every_language_but_English_and_its_own()
    {
        // The first text holds only a variable, a number and markup, so it has no word to
        // translate. The label has two texts, Mail by default and News on page b, and each needs
        // its own entry. The Korean text in Later_KR must not be asked for in the Korean table.
        var folder = PackageFolder(
            "<component name=\"A\" id=\"a\">\n<controller name=\"kind\" pages=\"a,b\" />\n"
                + "<text text=\"{n=0} / [color=#ff0000]12[/color]\" />\n"
                + "<text name=\"label\" text=\"Mail\">\n<when ctrl=\"kind\" page=\"b\" text=\"News\" />\n</text>\n"
                + "<com name=\"go\" src=\"A\" title=\"Go\" />\n"
                + "</component>\n"
                + "<component name=\"Later_KR\" id=\"k\"><text text=\"나중에\" /></component>\n"
                + "</package>"
        );
        var strings = Directory.CreateDirectory(Path.Combine(folder, "strings")).FullName;
        File.WriteAllText(Path.Combine(strings, "Language_EN.xml"), "<strings />");
        // Translates only the default text of the label, so its page b text and the title of go
        // remain. The English table is empty too, yet must yield nothing.
        File.WriteAllText(
            Path.Combine(strings, "Language_KR.xml"),
            "<strings><string name=\"P:A:label\">우편</string></strings>"
        );
        Assert.Equal(
            [("Language_KR.xml", "P:A:label:kind=b", "News"), ("Language_KR.xml", "P:A:go", "Go")],
            PackageLint.Untranslated(folder).Select(w => (w.Table, w.Key, w.Text))
        );
    }

    [Theory]
    [InlineData("<image style=\"wel\" />", "wel", "no such style")]
    [InlineData("<text color=\"quite\" />", "quite", "no such colour")]
    [InlineData("<text color=\"#ff0000\" outlineColor=\"ink\" />", null, null)]
    public void Colour_and_style_names_must_be_in_the_theme(
        string child,
        string? name,
        string? reason
    )
    {
        var doc = PackageParser.Parse(
            "P.xml",
            Head + "<component name=\"A\" id=\"a\">\n" + child + "\n</component>\n</package>"
        );
        var (colors, styles) = PackageParser.ThemeNames(
            "<theme><color name=\"ink\" value=\"#000\" /><style name=\"well\" /></theme>"
        );
        // Gives null when the check throws nothing, as the third case expects.
        var error =
            Record.Exception(() => PackageParser.CheckTheme(doc, colors, styles)) as PackageError;
        // With no error both sides are (null, false): the null-conditional call yields null, which
        // is not equal to true, and the null reason is never passed to Contains.
        Assert.Equal(
            (name, reason != null),
            (error?.Name, error?.Message.Contains(reason!) == true)
        );
        if (error != null)
            Assert.Equal(3, error.Line);
    }
}
