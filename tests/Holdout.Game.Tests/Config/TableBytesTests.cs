/*
 * Pins the protobuf form of the tables in both directions: rows are serialized and compared with
 * literal bytes, and the same bytes are read back through the game's loader. The hex constants are
 * shared by the writing and reading tests, so a changed field number or field type breaks at least
 * one of them. Further tests cover input the writer itself does not produce, such as unpacked
 * lists, unknown fields and empty rows.
 */
using Holdout.Game;
using ProtoBuf;
using Run.Res;

namespace Holdout.Game.Tests.Config;

/// <summary>Table files pinned to literal bytes, so that the content build and the game cannot drift apart.</summary>
public class TableBytesTests
{
    /// <summary>
    /// FromHexString accepts no blanks, so the spaces that keep the constants readable are removed
    /// first.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static byte[] Write<T>(T file)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, file);
        return stream.ToArray();
    }

    /// <summary>
    /// Reads through ConfigLoader and not through the serializer directly, so the game's own
    /// reading path is what gets pinned.
    /// </summary>
    private static T Read<T>(string hex)
        where T : class => ConfigLoader.DeserializeObj<T>(Bytes(hex))!;

    // field 1 rank 3, field 2 level 12, field 3 rating 450
    private const string DpsFile = "0A 07 08 03 10 0C 18 C2 03";

    // id 31, level 2, skill 5, value "0.2;3", material ids [18, 300] packed
    private const string SkillLevelFile =
        "0A 12 08 1F 10 02 20 05 2A 05 30 2E 32 3B 33 3A 03 12 AC 02";

    // id -1 in ten bytes, loop 1, duration 1.5 as a little-endian fixed 32-bit float
    private const string EffectFile = "0A 12 08 FF FF FF FF FF FF FF FF FF 01 18 01 25 00 00 C0 3F";

    [Fact]
    public void Rows_write_exactly_these_bytes()
    {
        var dps = new WeaponDPSConfigARRAY
        {
            Items =
            {
                new WeaponDPSConfig
                {
                    Rank = 3,
                    Level = 12,
                    Dps = 450,
                },
            },
        };
        var skill = new WeaponSkillLevelConfigARRAY
        {
            Items =
            {
                new WeaponSkillLevelConfig
                {
                    Id = 31,
                    Level = 2,
                    SkillID = 5,
                    Value = "0.2;3",
                    MaterialIDs = { 18, 300 },
                },
            },
        };
        var effect = new VFXConfigARRAY
        {
            Items =
            {
                new VFXConfig
                {
                    Id = -1,
                    Loop = 1,
                    Duration = 1.5f,
                },
            },
        };

        // Field numbers, number encoding and the packing of lists all show in the bytes. The
        // rating 450, for example, is a two-byte varint: C2 gives 66, and 03 adds 3 * 128 = 384.
        Assert.Equal(Bytes(DpsFile), Write(dps));
        Assert.Equal(Bytes(SkillLevelFile), Write(skill));
        Assert.Equal(Bytes(EffectFile), Write(effect));
    }

    [Fact]
    public void These_bytes_read_back_as_the_rows()
    {
        var dps = Read<WeaponDPSConfigARRAY>(DpsFile).Items.Single();
        Assert.Equal((3u, 12u, 450u), (dps.Rank, dps.Level, dps.Dps));

        // The value "0.2;3" has to come back as the raw text, because splitting it is not part of
        // reading the table.
        var skill = Read<WeaponSkillLevelConfigARRAY>(SkillLevelFile).Items.Single();
        Assert.Equal((31u, 2u, 5u, "0.2;3"), (skill.Id, skill.Level, skill.SkillID, skill.Value));
        Assert.Equal([18u, 300u], skill.MaterialIDs);

        var effect = Read<VFXConfigARRAY>(EffectFile).Items.Single();
        Assert.Equal((-1, 1, 1.5f), (effect.Id, effect.Loop, effect.Duration));
    }

    [Fact]
    public void Packed_and_unpacked_lists_read_alike_and_unknown_fields_are_skipped()
    {
        // material ids as two separate varint fields, then an unknown varint field 99 and an unknown text field 50
        var unpacked = Read<WeaponSkillLevelConfigARRAY>(
            "0A 11 08 1F 38 12 38 AC 02 98 06 01 92 03 02 68 69 10 02"
        );
        var row = unpacked.Items.Single();
        Assert.Equal([18u, 300u], row.MaterialIDs);
        Assert.Equal((31u, 2u), (row.Id, row.Level));
    }

    [Fact]
    public void Absent_fields_read_as_zero_empty_text_and_empty_lists_and_an_empty_file_has_no_rows()
    {
        // These two bytes are one row of length zero, so there is a single row with nothing set.
        // Its texts must be empty and its lists present, not null.
        var row = Read<LevelConfigARRAY>("0A 00").Items.Single();
        Assert.Equal((0, "", ""), (row.Id, row.SceneName, row.Bgm));
        Assert.Empty(row.PassParams);
        Assert.Empty(row.InitSuperItemNums);
        // No bytes at all is different: the file is valid but holds no row.
        Assert.Empty(Read<LevelConfigARRAY>("").Items);
    }

    [Fact]
    public void Contract_names_follow_the_table_files()
    {
        // The contract name of the file type has an underscore that the class name lacks, so it
        // cannot be derived from the class name alone.
        Assert.Equal("WeaponConfig_ARRAY", ContractName(typeof(WeaponConfigARRAY)));
        Assert.Equal("BuffAttributeConfig", ContractName(typeof(BuffAttributeConfig)));
        static string ContractName(Type t) =>
            (
                (ProtoContractAttribute)
                    Attribute.GetCustomAttribute(t, typeof(ProtoContractAttribute))!
            ).Name!;
    }
}
