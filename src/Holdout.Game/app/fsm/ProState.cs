namespace Holdout.Game;

public interface IPauseabel
{
    void pause();

    void continuePlay();
}

/// <summary>
/// An update state with a first-entry hook and the events "pause" and "continue", which hold and release it.
/// </summary>
public class ProState : UpdateState, IPauseabel
{
    public event Action? onInit;

    public event Action? onPause;

    public event Action? onContinue;

    public bool isFirstEnterThisState = true;

    private new bool isPause;

    public ProState()
    {
        onStart += FirstEnter;
        addAction("pause", (EvtAction)(_ => HoldByEvent()));
        addAction("continue", (EvtAction)(_ => ReleaseByEvent()));
    }

    // Without an init callback the flag stays, so the next start tries again.
    private void FirstEnter()
    {
        if (!isFirstEnterThisState || onInit is null)
            return;
        onInit();
        isFirstEnterThisState = false;
    }

    private void HoldByEvent()
    {
        if (isPause)
            return;
        onPause?.Invoke();
        isPause = true;
        base.isPause = true;
    }

    private void ReleaseByEvent()
    {
        if (!isPause)
            return;
        onContinue?.Invoke();
        isPause = false;
        base.isPause = false;
    }

    /// <summary>Only raises the pause callbacks; the "pause" event is what holds the state.</summary>
    public new void pause() => onPause?.Invoke();

    public new void continuePlay() => onContinue?.Invoke();
}
