using System.Collections;
using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game;

// The tables' asset group: the size of what is pending, the download with its progress, then the loads.
public sealed partial class UI_Splash_Ctrl
{
    private const long OneMiB = 1_048_576;

    private IEnumerator GetDownloadSize()
    {
        var query = StartupHost.ConfigGroup?.GetDownloadSizeAsync();
        if (query is not null)
            yield return Wait.Until(() => query.IsDone);
        if (query is not { Succeeded: true })
        {
            OfferRetry(StartGetDownloadSize);
            yield break;
        }
        if (query.Result <= 0)
        {
            LoadConfig();
            yield break;
        }
        totalDownloadSize = query.Result;
        StartRoutine(Download());
    }

    private IEnumerator Download()
    {
        _phase = Phase.Update;
        pCom.m_State.SelectedPage = "Downloading";
        pCom.m_Update.Visible = false;
        var download = StartupHost.ConfigGroup?.DownloadAsync();
        downloadDependencies = download;
        if (download is not null)
            yield return Wait.Until(() => download.IsDone);
        if (download is not { Succeeded: true })
        {
            OfferRetry(StartDownload);
            yield break;
        }
        pCom.m_State.SelectedPage = "Init";
        LoadConfig();
    }

    private void LoadConfig()
    {
        _phase = Phase.LoadConfig;
        ConfigLoader.Instance!.Init();
    }

    private void ShowDownloadProgress()
    {
        if (downloadDependencies is not { } download)
            return;
        long total = download.TotalBytes,
            done = download.DownloadedBytes;
        pCom.m_LoadingTips.SetVar("total", GetFileSize(totalDownloadSize));
        pCom.m_LoadingTips.SetVar("cur", GetFileSize(done));
        pCom.m_LoadingTips.FlushVars();
        pCom.m_LoadingBar.Value = total > 0 ? (double)done / total * 100 : 0;
    }

    /// <summary>
    /// Polls the table loads: all in moves on to the login; a failed one offers the retry dialog, whose
    /// confirm loads the failed tables again. The dialog is offered once per round of failures.
    /// </summary>
    private void WatchTables()
    {
        var loader = ConfigLoader.Instance!;
        if (loader.isAllConfigLoaded())
        {
            _phase = Phase.Login;
            pCom.m_State.SelectedPage = "Init";
            Login(true, false);
            return;
        }
        if (loader.isAnyConfigFailed() && !IsRetryOffered)
            OfferRetry(loader.ReloadFailedConfigs);
    }

    /// <summary>The size of a download in the progress line: KB up to 1 MiB inclusive, MB above.</summary>
    public static string GetFileSize(long size) =>
        size <= OneMiB
            ? string.Format(CultureInfo.InvariantCulture, "{0:F2}KB", size / 1024d)
            : string.Format(CultureInfo.InvariantCulture, "{0:F2}MB", size / (double)OneMiB);
}
