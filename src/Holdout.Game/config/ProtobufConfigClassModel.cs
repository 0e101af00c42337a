namespace Holdout.Game;

/// <summary>
/// Base of every table model; <typeparamref name="T"/> is the table file's message. <see cref="AddConfig"/>
/// rebuilds the whole model from the file: it empties every map and list, then inserts the rows in table
/// order, a later row with an equal key replacing the earlier one.
/// </summary>
public abstract class ProtobufConfigClassModel<T>
{
    public abstract void AddConfig(T datalist);
}
