/*
 * Fills the weapon, prop, box and text tables with a few fixed rows, so that UI tests can look up
 * items by known ids. Load builds one ARRAY message for each of the first three tables and hands
 * it to the matching model of ConfigManager.Instance, then has Texts load the text rows. A test
 * calls Load before it opens a screen that reads these tables, and names the rows through the
 * public id constants.
 */
using Run.Res;

namespace Holdout.Game.Tests.Ui;

/// <summary>A few weapon and item rows for the cells and reward windows.</summary>
internal static class Rows
{
    public const uint Pistol = 1001,
        Rifle = 2002,
        GoldenRifle = 2003,
        GoldenSniper = 4003;
    public const uint Piece = 501,
        Medkit = 502;
    public const uint GiftPack = 600001;

    /// <summary>
    /// One value serves all four weapon rows: three groups parted by ';', each of three numbers
    /// parted by ','.
    /// </summary>
    private const string Hand = "0,0,0;0,0,0;1,1,1";

    public static void Load()
    {
        var weapons = new WeaponConfigARRAY();
        // Id, rank and weapon type; the names and hands are shared.
        foreach (
            var (id, rank, type) in new[]
            {
                (Pistol, 1u, 1u),
                (Rifle, 2u, 2u),
                (GoldenRifle, 3u, 2u),
                (GoldenSniper, 4u, 4u),
            }
        )
            weapons.Items.Add(
                new WeaponConfig
                {
                    Id = id,
                    Rank = rank,
                    WeaponType = type,
                    NameID = 1001,
                    DescID = 1002,
                    GunPosition = Hand,
                }
            );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(weapons);
        var props = new PropConfigARRAY();
        props.Items.Add(
            new PropConfig
            {
                Id = Piece,
                Type = 3,
                IconBg = 5,
                Icon = "icon_cards",
                SfxId = "sfx_piece",
            }
        );
        props.Items.Add(
            new PropConfig
            {
                Id = Medkit,
                Type = 1,
                IconBg = 5,
                Icon = "icon_box",
                SfxId = "sfx_medkit",
            }
        );
        ConfigManager.Instance.PropConfigModel.AddConfig(props);
        var boxes = new BoxConfigARRAY();
        // A gift pack names its shop picture, then after a ';' its lobby button's.
        boxes.Items.Add(
            new BoxConfig
            {
                Id = GiftPack,
                Quality = 4,
                BoxIcon = "icon_gift_1;img_gift_1",
            }
        );
        ConfigManager.Instance.BoxConfigModel.AddConfig(boxes);
        // 1001 and 1002 are the NameID and DescID the weapon rows share. The text 1001 is
        // unrelated to the Pistol row, which has the same number in the weapon table.
        Texts.Load(1001, 1002, 9, 10, 26, 27, 28, 29, 61);
    }
}
