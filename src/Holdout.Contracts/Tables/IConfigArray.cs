namespace Run.Res;

/// <summary>
/// A table file: one message whose single field 1 ("items") holds every row in table order. There is no
/// header, version or checksum; a file without rows is an empty list. Rows write an empty list
/// or an empty text not at all (each has its ShouldSerialize method), as standard encoders do.
/// </summary>
public interface IConfigArray<TRow>
{
    List<TRow> Items { get; }
}
