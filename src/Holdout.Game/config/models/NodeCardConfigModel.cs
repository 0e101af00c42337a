using Run.Res;

namespace Holdout.Game;

/// <summary>Node cards by id, and each card family's steps in table order.</summary>
public sealed class NodeCardConfigModel : ProtobufConfigClassModel<NodeCardConfigARRAY>
{
    private readonly Dictionary<uint, NodeCardConfig> allConfigDic = new();
    private readonly Dictionary<uint, List<NodeCardConfig>> stepConfigDic = new();

    public override void AddConfig(NodeCardConfigARRAY datalist)
    {
        allConfigDic.Clear();
        stepConfigDic.Clear();
        foreach (var row in datalist.Items)
        {
            allConfigDic[row.Id] = row;
            if (!stepConfigDic.TryGetValue(row.Type, out var steps))
                stepConfigDic[row.Type] = steps = new List<NodeCardConfig>();
            steps.Add(row);
        }
    }

    public NodeCardConfig? GetConfig(uint cardId) => allConfigDic.GetValueOrDefault(cardId);

    /// <summary>The step newly reached when the family's count grows from <paramref name="preNum"/> to <paramref name="curNum"/>.</summary>
    public NodeCardConfig? GetConfig(uint type, uint preNum, uint curNum) =>
        stepConfigDic
            .GetValueOrDefault(type)
            ?.FirstOrDefault(s => s.UnlockNum > preNum && s.UnlockNum <= curNum);

    public NodeCardConfig? GetConfig(uint type, int stepIndex) =>
        stepConfigDic.TryGetValue(type, out var steps) && stepIndex >= 0 && stepIndex < steps.Count
            ? steps[stepIndex]
            : null;

    /// <summary>The most cards of the family a run may hold: its last step's count; 0 without steps.</summary>
    public uint GetTypeMax(uint type) => stepConfigDic.GetValueOrDefault(type)?[^1].UnlockNum ?? 0;

    public int GetTypeStep(uint type) => stepConfigDic.GetValueOrDefault(type)?.Count ?? 0;
}
