namespace Holdout.Game;

public interface IUpdateable
{
    void update(float d);

    void pause();

    void continuePlay();
}

/// <summary>A state that receives the frame time from <see cref="UpdateManager"/> exactly while it is active.</summary>
public class UpdateState : State, IUpdateable
{
    public delegate void UpdateAction(float d);

    public event UpdateAction? onUpdate;

    public bool isPause;

    public UpdateState()
    {
        onStart += () => UpdateManager.Instance.onUpdate += update;
        onOver += () => UpdateManager.Instance.onUpdate -= update;
    }

    public void update(float d)
    {
        if (!isPause)
            onUpdate?.Invoke(d);
    }

    public void pause() => isPause = true;

    public void continuePlay() => isPause = false;
}
