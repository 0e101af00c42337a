/*
 * Switches the UI language and checks, character by character, that a sample word can be drawn in
 * a bold face from the font family expected for its script.
 */
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Ui;

public sealed class LanguageFaceTests : UiTest
{
    /// <summary>Every language draws its plain fields in the theme's heavy face, in a family that holds its script.</summary>
    [Theory]
    [InlineData(10, "Hold", "CJK SC")]
    [InlineData(40, "堅守", "CJK TC")]
    [InlineData(22, "ホールド", "CJK SC")]
    [InlineData(23, "버티기", "CJK KR")]
    public void Each_language_has_a_heavy_face_for_its_script(
        int language,
        string sample,
        string family
    )
    {
        Ui.UpdateLanguage(language);
        var face = Fonts.Face(null, false);
        Assert.Contains(family, face.FamilyName);
        foreach (var codepoint in sample.EnumerateRunes())
        {
            // The face that draws a character can differ from the language's main face, so the
            // weight is checked on this one for each character.
            var drawn = Fonts.ForChar(face, codepoint.Value, false);
            Assert.True(
                Fonts.Draws(null, false, codepoint.Value),
                $"{sample} in language {language}"
            );
            Assert.True(drawn.FontWeight >= 700, $"{sample} draws at weight {drawn.FontWeight}");
        }
    }
}
