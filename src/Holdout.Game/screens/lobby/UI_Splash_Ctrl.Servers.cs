namespace Holdout.Game;

// The server picker of the developer's login controls: five servers, the third chosen at first.
public sealed partial class UI_Splash_Ctrl
{
    /// <summary>Labels of the server picker, in picker order; the addresses come from the host.</summary>
    public static readonly string[] ServerLabels =
    [
        "测试服务器",
        "海外iOS正式服",
        "海外Android正式服",
        "内网服务器",
        "wsl",
    ];

    private void SetUpServerPicker()
    {
        var servers = StartupHost.Servers;
        var picker = pCom.m_ServerAddr;
        picker.Items = ServerLabels;
        picker.Values = Enumerable
            .Range(0, ServerLabels.Length)
            .Select(i => i < servers.Count ? $"{servers[i].Host}:{servers[i].Port}" : "")
            .ToArray();
        picker.SelectedIndex = Net.ServerEndpoints.SelectedIndex;
        UseServer(picker.SelectedIndex);
        picker.OnChanged.Add(() => UseServer(picker.SelectedIndex));
    }

    /// <summary>Points the server client at the picked server; the next connect goes there.</summary>
    private static void UseServer(int index)
    {
        var servers = StartupHost.Servers;
        if (index >= 0 && index < servers.Count)
            Net.ServerEndpoints.Use(servers[index]);
    }
}
