using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The hero's vehicle in a level scene: a prop that drives, warns and blows up as the scene's events call it.
/// A warning flashes the body red for a second and sets its lights blinking until the car is gone.
/// </summary>
public sealed class PlayerCar : Behaviour, IMsgReceiver, IMsgSender
{
    private const string HColor = "_HColor";
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 Yellow = new(1f, 0.92f, 0.016f, 1f);
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Black = new(0f, 0f, 0f, 1f);

    public BoxCollider? BoxCollider;
    public Animator? Ani;
    public ParticleSystem? Fire;
    public ParticleSystem? RunEffect1;
    public ParticleSystem? RunEffect2;
    public ParticleSystem? CarTrackEffectBackLeft;
    public ParticleSystem? CarTrackEffectBackRight;
    public ParticleSystem? EntryEffect;
    public ParticleSystem? BombEffect;

    /// <summary>The body; its material's "_HColor" flashes.</summary>
    public MeshRenderer? Renderer;

    /// <summary>The warning lights.</summary>
    public MeshRenderer[]? OtherRenderer;

    [NotAuthored]
    public Vector4 initColor;

    private readonly List<int> _blinks = new();

    protected override void OnCreate()
    {
        if (Renderer is not null)
            initColor = Renderer.Material.GetVector(HColor);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CarWarning, CarWarning);
    }

    // The blinking has no end of its own: it ends with the car.
    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CarWarning);
        foreach (var id in _blinks)
            TaskManager.Instance?.StopTask(id);
        _blinks.Clear();
    }

    public void ShowEffect(bool show)
    {
        if (show)
        {
            Fire?.Play(true);
            RunEffect1?.Play(true);
            RunEffect2?.Play(true);
            Ani?.SetBool("Move", true);
            CarTrackEffectBackLeft?.Play(true);
            CarTrackEffectBackRight?.Play(true);
            EntryEffect?.Owner.SetActive(false);
            return;
        }
        Fire?.Owner.SetActive(false);
        RunEffect1?.Stop(true);
        RunEffect2?.Stop(true);
        CarTrackEffectBackLeft?.Stop(true);
        CarTrackEffectBackRight?.Stop(true);
        Ani?.SetBool("Move", false);
        BombEffect?.Play(true);
        Ani?.Owner.SetActive(false);
    }

    public void Bomb()
    {
        Ani?.Owner.SetActive(false);
        BombEffect?.Play(true);
        MsgDispatcher.SendLogicMsg(this, MsgType.CameraShake, [0.2f, 2f]);
    }

    public void CarWarning(List<object> p)
    {
        TaskManager.CreateInstance();
        var tasks = TaskManager.Instance!;
        tasks.CreateTask(Hide(), (_, _) => SetBody(initColor), true);
        if (OtherRenderer is not null)
            _blinks.Add(tasks.CreateTask(Light(), null, true));
    }

    /// <summary>The body flashes red every 0.05 s for one second, the first flip after 0.1 s.</summary>
    public IEnumerator Hide() => Flash(Red, 0.05f);

    /// <summary>A yellow flash, flipping every 0.1 s.</summary>
    public IEnumerator Show() => Flash(Yellow, 0.1f);

    private IEnumerator Flash(Vector4 colour, float regap)
    {
        var count = 1f;
        var gap = 0.1f;
        while (true)
        {
            yield return null;
            count -= GameTime.DeltaTime;
            gap -= GameTime.DeltaTime;
            if (gap <= 0f)
            {
                SetBody(Body == initColor ? colour : initColor);
                gap = regap;
            }
            if (count <= 0f)
                yield break;
        }
    }

    public IEnumerator Light()
    {
        var gap = 0.1f;
        while (true)
        {
            yield return null;
            gap -= GameTime.DeltaTime;
            if (gap > 0f)
                continue;
            foreach (var light in OtherRenderer ?? [])
                if (light.Alive())
                    light.Material.SetVector(
                        HColor,
                        light.Material.GetVector(HColor) == White ? Black : White
                    );
            gap = 0.05f;
        }
    }

    private Vector4 Body => Renderer.Alive() ? Renderer!.Material.GetVector(HColor) : initColor;

    private void SetBody(Vector4 colour)
    {
        if (Renderer.Alive())
            Renderer!.Material.SetVector(HColor, colour);
    }
}
