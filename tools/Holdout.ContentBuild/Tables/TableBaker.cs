namespace Holdout.ContentBuild.Tables;

/// <summary>
/// Bakes content/tables/*.yaml into one file a table, named by its asset name (no extension),
/// after checking every cell and every reference. Nothing is written when anything is wrong.
/// </summary>
public static class TableBaker
{
    /// <summary>
    /// Writes the table files into <paramref name="outDir"/>; returns the mistakes found (none: all
    /// written). Dates count from <paramref name="buildDay"/>, by default today (UTC).
    /// </summary>
    public static IReadOnlyList<TableError> BakeAll(
        string contentDir,
        string outDir,
        DateTime? buildDay = null
    )
    {
        var (schema, tables, errors) = Load(contentDir, buildDay);
        var files = schema.ToDictionary(
            d => d.Name,
            d => RowEncoder.Encode(tables[d.Name], errors)
        );
        if (errors.Count > 0)
            return errors;
        Directory.CreateDirectory(outDir);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(outDir, name), bytes);
        return errors;
    }

    /// <summary>Reads and checks every table source; the lint runs this alone.</summary>
    public static (
        IReadOnlyList<TableDef> Schema,
        IReadOnlyDictionary<string, TableData> Tables,
        List<TableError> Errors
    ) Load(string contentDir, DateTime? buildDay = null)
    {
        var dir = Path.Combine(contentDir, "tables");
        var schema = TableSchema.Read();
        var reader = new TableReader(schema, buildDay ?? DateTime.UtcNow.Date);
        foreach (var path in Directory.GetFiles(dir, "*.yaml").Order(StringComparer.Ordinal))
            reader.ReadFile(path);
        var errors = reader.Errors;
        ReferenceCheck.Run(reader.Tables, errors);
        KeyCheck.Run(reader.Tables, errors);
        TableRules.Run(reader.Tables, errors);
        return (schema, reader.Tables, errors);
    }
}
