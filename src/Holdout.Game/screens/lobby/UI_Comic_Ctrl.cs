using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The intro comic of a device's first launch, over the start-up screen. When it ends or the player skips it,
/// the flag is stored so that it never plays again, the screen is popped and the start-up screen goes on.
/// </summary>
public sealed class UI_Comic_Ctrl : UI_Base_Ctrl, IMsgSender
{
    private const string Music = "bgm_game_start";

    public Comic.UI_Comic pCom = null!;

    /// <summary>Shows the comic object in the holder and owns it.</summary>
    public UIComicWrapper? wrapper;

    private bool _ended;

    /// <summary>The comic drawn for the saved language; the languages it is not drawn in get the English one.</summary>
    public static string TemplateOf(int language) =>
        language switch
        {
            23 => "Prefab/UI/Comic_KR",
            41 or 40 or 6 => "Prefab/UI/Comic_CNT",
            _ => "Prefab/UI/Comic_EN",
        };

    protected override void OnCreate()
    {
        pCom = Create(Comic.UI_Comic.CreateInstance)!;
        var path = TemplateOf(LocalSaveManager.Load(SaveType.Language));
        if (Assets.Library?.Templates.Get(path) is { } template)
        {
            var comic = SceneObject.Instantiate(template);
            comic.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 100);
            if (comic.GetComponent<ComicAnimation>() is { } animation)
                animation.Complete += EndComic;
            wrapper = new UIComicWrapper(comic, pCom.m_ComicHolder);
            pCom.m_ComicHolder.SetNativeObject(wrapper);
        }
        else
            Log.Error($"The intro comic \"{path}\" is missing");
        pCom.m_SkipBtn.OnClick.Add(EndComic);
        AudioManager.Instance?.PlayMusic(Music, null, 1f, 0f, 0f);
    }

    /// <summary>Runs once, whether the comic completes, is skipped, or both in one frame.</summary>
    public void EndComic()
    {
        if (_ended)
            return;
        _ended = true;
        LocalSaveManager.Save(SaveType.Comic, 1);
        UIManager.Instance?.PopUI();
        MsgDispatcher.SendLogicMsg(this, MsgType.InitFinish, new List<object>());
    }

    protected override void OnDestroyed()
    {
        pCom.m_ComicHolder.SetNativeObject(null);
        wrapper = null;
        AudioManager.Instance?.StopMusic();
        base.OnDestroyed();
    }
}
