using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Plays its clip once when a scene event calls <see cref="PlayAni"/>.</summary>
public sealed class SurpriseSystemPlayAni : SurpriseBehaviour
{
    public ClipPlayer? Animation;

    protected override MsgType[] Registered => [];

    public void PlayAni()
    {
        if (Animation is null)
            return;
        Animation.Play();
        Destroy(this);
    }
}
