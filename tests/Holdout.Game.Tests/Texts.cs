using Holdout.Game;
using Run.Res;

namespace Holdout.Game.Tests;

/// <summary>Fills the text model with rows whose columns name their language: "en 13", "cnt 13", ….</summary>
internal static class Texts
{
    public static void Load(params uint[] ids)
    {
        var file = new TextConfigARRAY();
        foreach (var id in ids)
            file.Items.Add(
                new TextConfig
                {
                    Id = id,
                    textCns = $"cns {id}",
                    textCnt = $"cnt {id}",
                    textEn = $"en {id}",
                    textKr = $"kr {id}",
                    textJpn = $"jpn {id}",
                }
            );
        ConfigManager.Instance.TextConfigModel.AddConfig(file);
    }

    /// <summary>A row that reads <paramref name="en"/> in every language a player can pick.</summary>
    public static TextConfig Same(uint id, string en) =>
        new()
        {
            Id = id,
            textEn = en,
            textCnt = en,
            textJpn = en,
            textKr = en,
        };
}
