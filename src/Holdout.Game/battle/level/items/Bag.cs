using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A list of loot a scene object carries; nothing reads it.</summary>
public sealed class Bag : Behaviour
{
    public List<BagItem> Items = new();
}

public sealed class BagItem
{
    public ItemType type;
    public uint num;
    public List<int> Params = new();
}
