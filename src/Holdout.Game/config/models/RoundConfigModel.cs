using Run.Res;

namespace Holdout.Game;

/// <summary>The lap milestones of the dice boards, each board's rows in table order.</summary>
public sealed class RoundConfigModel : ProtobufConfigClassModel<RoundConfigARRAY>
{
    private readonly Dictionary<int, List<RoundConfig>> configDic = new();

    public override void AddConfig(RoundConfigARRAY datalist)
    {
        configDic.Clear();
        foreach (var row in datalist.Items)
        {
            if (!configDic.TryGetValue(row.Id, out var list))
                configDic[row.Id] = list = new List<RoundConfig>();
            list.Add(row);
        }
    }

    /// <summary>The board's milestones, or null when the board is absent.</summary>
    public List<RoundConfig>? GetConfigs(int boardId) => configDic.GetValueOrDefault(boardId);

    /// <summary>The board's last milestone, its best; null when the board is absent.</summary>
    public RoundConfig? GetBestConfig(int boardId) => GetConfigs(boardId)?[^1];
}
