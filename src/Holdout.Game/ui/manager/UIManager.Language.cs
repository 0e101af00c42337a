using System.Collections;
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

public sealed partial class UIManager
{
    private const string LobbyScene = "EntryScene";

    /// <summary>Picks the string table and font of the language; components made from now on read their texts from it.</summary>
    public void UpdateLanguage(int type)
    {
        Fonts.DefaultFont = UILanguages.DefaultFont;
        LoadStringTable(UILanguages.StringTableOf(type));
        Fonts.DefaultFont = UILanguages.FontOf(type);
    }

    /// <summary>The table "strings/&lt;name&gt;.xml" beside the packages; a missing one leaves the designed texts.</summary>
    private static void LoadStringTable(string name)
    {
        var path = Path.Combine(UIFolder.Root, "strings", name + ".xml");
        if (File.Exists(path))
        {
            UIStrings.Load(path);
            return;
        }
        Log.Warning($"UI string table \"{name}\" is missing");
        UIStrings.Clear();
    }

    /// <summary>The address of the item <paramref name="name"/> + "_" + the saved language's suffix in the package.</summary>
    public string GetURLByLanguage(string pkgName, string name) =>
        "ui://"
        + pkgName
        + "/"
        + name
        + "_"
        + UILanguages.SuffixOf(LocalSaveManager.Load(SaveType.Language));

    /// <summary>
    /// The settings screen's language switch: saves it, closes every window and screen, removes every package
    /// and reloads the lobby scene, then opens the lobby again.
    /// </summary>
    public void ChangeLanguage(int type)
    {
        if (LocalSaveManager.Load(SaveType.Language) == 40)
            LocalSaveManager.Save(SaveType.Language, 41);
        if (type == LocalSaveManager.Load(SaveType.Language))
            return;
        LocalSaveManager.Save(SaveType.Language, type);
        MsgDispatcher.SendLogicMsg(this, MsgType.UpdateLanguage, new List<object>());
        UpdateLanguage(type);
        DestroyNormalForms();
        PopAllUI();
        foreach (var package in Enum.GetValues<UIPackageType>())
            UnloadPackage(package, true);
        TaskManager.Instance?.CreateTask(LoadScene(LobbyScene), AfterLanguageReload, true);
    }

    /// <summary>Replaces the scene; ends one frame after the load is seen done.</summary>
    public IEnumerator LoadScene(string sceneName)
    {
        var load = SceneLoader.LoadAsync(sceneName);
        while (!load.IsDone)
            yield return null;
        yield return null;
    }

    private void AfterLanguageReload(bool stopped, FrameTask task)
    {
        if (stopped)
            return;
        LoadPackage(UIPackageType.Common, true);
        LoadPackage(UIPackageType.OutGameCommon, true);
        PushUI(UIPackageType.MainUI, "MainUI", false);
    }
}
