/*
 * Checks the path from YAML tables to baked protobuf files: the repository's own tables load
 * without errors, the files decode with the row classes, and mistakes are reported by file, line
 * and cell. The repository tests read the output folder shared through BakedTables, while the
 * others write small YAML files into scratch folders. One test uses TableReader directly, which
 * exposes the expanded cells as text before any bytes are written.
 */
using Holdout.ContentBuild;
using Holdout.ContentBuild.Tables;
using ProtoBuf;
using Run.Res;

namespace Holdout.Net.Tests.Tables;

public class BakeTests
{
    [Fact]
    public void Repository_tables_bake_without_mistakes()
    {
        var (schema, _, errors) = TableBaker.Load(BakedTables.ContentDir);
        // The message carries at most the first 50 errors, so a widespread mistake still gives a
        // readable failure.
        Assert.True(errors.Count == 0, string.Join('\n', errors.Take(50)));
        // The number of tables is pinned, so adding one to the schema or removing one means
        // changing this number too.
        Assert.Equal(52, schema.Count);
        foreach (var table in schema)
            Assert.True(File.Exists(Path.Combine(BakedTables.Dir, table.Name)), table.Name);
    }

    [Fact]
    public void Every_table_decodes_with_its_row_class_row_for_row()
    {
        var (schema, tables, _) = TableBaker.Load(BakedTables.ContentDir);
        foreach (var def in schema)
        {
            using var file = File.OpenRead(Path.Combine(BakedTables.Dir, def.Name));
            // The row class is known only at run time, so the file is decoded through the
            // non-generic serializer and its Items list is fetched by reflection.
            var decoded = (System.Collections.IList)
                def
                    .FileType.GetProperty("Items")!
                    .GetValue(Serializer.NonGeneric.Deserialize(def.FileType, file))!;
            // The loaded rows are counted after ranges have expanded, so one YAML line such as
            // "Level: 1..3" stands for three decoded rows.
            Assert.True(tables[def.Name].Rows.Count == decoded.Count, def.Name);
        }
    }

    [Fact]
    public void A_baked_row_has_the_exact_bytes_and_decodes()
    {
        var bytes = File.ReadAllBytes(Path.Combine(BakedTables.Dir, "WeaponDummyConfig"));
        // Field 1, length 4: { field 1 = 1, field 2 = 30 }.
        Assert.Equal(new byte[] { 0x0A, 0x04, 0x08, 0x01, 0x10, 0x1E }, bytes[..6]);
        var rows = Serializer.Deserialize<WeaponDummyConfigARRAY>(new MemoryStream(bytes)).Items;
        // The first value, 30, is the 0x1E that ends the six bytes above.
        Assert.Equal([30u, 40, 50, 10, 5, 25], rows.Select(r => r.Value));
    }

    /// <summary>
    /// The three rows hold a NameID the tables lack, text in a number column and a column that does
    /// not exist. Only the first expects the offending value in the error's name.
    /// </summary>
    [Theory]
    [InlineData(
        "{ Id: 7, Rank: 1, NameID: 999999, GunPosition: \"0,0,0;0,0,0;1,1,1\" }",
        "WeaponConfig.NameID 999999"
    )]
    [InlineData("{ Id: 7, Rank: x }", "WeaponConfig.Rank")]
    [InlineData("{ Id: 7, Colour: 3 }", "WeaponConfig.Colour")]
    public void A_mistake_names_file_line_and_cell(string row, string name)
    {
        var content = new DirectoryInfo(ScratchFolder.Make("holdout-bad-"));
        var tables = Directory.CreateDirectory(Path.Combine(content.FullName, "tables"));
        File.WriteAllText(
            Path.Combine(tables.FullName, "guns.yaml"),
            $"# a gun\nWeaponConfig:\n  rows:\n    - {row}\n"
        );
        var errors = TableBaker.BakeAll(content.FullName, Path.Combine(content.FullName, "out"));
        // A lone gun breaks other rules too (it has no level rows); the mistake itself is placed exactly.
        var error = Assert.Single(errors, e => e.Name == name);
        Assert.Equal(("guns.yaml", 4), (error.File, error.Line));
        // A bake that finds mistakes must not even create its output folder.
        Assert.False(Directory.Exists(Path.Combine(content.FullName, "out")));
    }

    [Fact]
    public void Ranges_curves_and_dates_expand()
    {
        // The build date is fixed so that relative dates have known results: build+2d from 27
        // February 2031 crosses the month's end to 1 March.
        var reader = new TableReader(TableSchema.Read(), new DateTime(2031, 2, 27));
        var path = Path.Combine(ScratchFolder.Make("holdout-curve-"), "t.yaml");
        // In a row made from a range, n is that row's own Id: for Id 11, n-10 gives one week and
        // n-9 two, so its window runs from 6 to 13 March.
        File.WriteAllText(
            path,
            "WeaponDPSConfig:\n  defaults: { Rank: 2 }\n  rows:\n    - { Level: 1..3, Dps: curve(100 x1.5) }\nPlayerLevelConfig:\n  rows:\n    - { Id: 1, Level: 1..3, MaxHP: curve(800 x1.03) }\n    - { Id: 2, Level: 1..3, MaxHP: curve(800 x1.03 whole) }\nShopConfig:\n  rows:\n    - { Id: 9, OpenTime: build+2d, EndTime: build-1d }\n    - { Id: 10..11, OpenTime: \"build+{n-10}w\", EndTime: \"build+{n-9}w\" }\n    - { Id: 20..24, GoodID: cycle(2003 2006 1010) }\n"
        );
        reader.ReadFile(path);
        Assert.Empty(reader.Errors);
        // Each level multiplies the one before by 1.5, starting from 100 at level 1.
        Assert.Equal(
            ["100", "150", "225"],
            reader.Tables["WeaponDPSConfig"].Rows.Select(r => r.Get("Dps"))
        );
        // The table's defaults must reach each row a range expands to, not just the first.
        Assert.All(reader.Tables["WeaponDPSConfig"].Rows, r => Assert.Equal("2", r.Get("Rank")));
        // A decimal column keeps three places unless its curve asks for whole numbers.
        Assert.Equal(
            ["800", "824", "848.72", "800", "824", "849"],
            reader.Tables["PlayerLevelConfig"].Rows.Select(r => r.Get("MaxHP"))
        );
        // A range of rows lays out back-to-back weekly windows.
        Assert.Equal(
            [
                ("20310301000000", "20310226000000"),
                ("20310227000000", "20310306000000"),
                ("20310306000000", "20310313000000"),
            ],
            reader
                .Tables["ShopConfig"]
                .Rows.Take(3)
                .Select(r => (r.Get("OpenTime"), r.Get("EndTime")))
        );
        // A cycle hands its values out row by row and starts again after the last.
        Assert.Equal(
            ["2003", "2006", "1010", "2003", "2006"],
            reader.Tables["ShopConfig"].Rows.Skip(3).Select(r => r.Get("GoodID"))
        );
    }
}
