using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

// The five switches and the language choice.
public sealed partial class UI_Setting_Ctrl
{
    /// <summary>The four languages offered: the choice button, the number saved and the page that names it.</summary>
    private (Setting.UI_LanguageBtn Button, int Number, string Page)[] Languages =>
        [
            (pCom.m_LanguagePanel.m_englishBtn, 10, "english"),
            (pCom.m_LanguagePanel.m_koreanBtn, 23, "korean"),
            (pCom.m_LanguagePanel.m_chineseTBtn, 41, "chineseT"),
            (pCom.m_LanguagePanel.m_japaneseBtn, 22, "japanese"),
        ];

    /// <summary>The page that shows a saved language; one not offered shows English.</summary>
    public static string LanguagePage(int language) =>
        language switch
        {
            23 => "korean",
            41 or 40 or 6 => "chineseT",
            22 => "japanese",
            _ => "english",
        };

    private void InitToggles()
    {
        var panel = pCom.m_Panel;
        panel.m_SoundBtn.Selected = LocalSaveManager.Load(SaveType.Sound) == 1;
        panel.m_BGButton.Selected = LocalSaveManager.Load(SaveType.BGSound) == 1;
        panel.m_ShakeButton.Selected = LocalSaveManager.Load(SaveType.Shake) == 1;
        // The device switch is the battery saver: on hides the scene objects marked as device-dependent.
        panel.m_DeviceSettingButton.Selected = LocalSaveManager.Load(SaveType.DeviceSetting) == 0;
        panel.m_ControlSettingButton.Selected = LocalSaveManager.Load(SaveType.LockVirtualPos) != 0;
    }

    private void InitLanguage()
    {
        var page = LanguagePage(LocalSaveManager.Load(SaveType.Language));
        pCom.m_Panel.m_languageBtn.m_Language.SelectedPage = page;
        foreach (var (button, _, choice) in Languages)
            button.m_Select.SelectedPage = choice == page ? "true" : "false";
    }

    private void BindSettingEvents()
    {
        var panel = pCom.m_Panel;
        panel.m_CloseBtn.OnClick.Add(OnClose);
        panel.m_ContinueButton.OnClick.Add(OnContinue);
        panel.m_MainUIButton.OnClick.Add(BackToLobby);
        Toggle(
            panel.m_SoundBtn,
            SaveType.Sound,
            on => AudioManager.Instance?.SetSoundVolume(on ? 1 : 0)
        );
        Toggle(
            panel.m_BGButton,
            SaveType.BGSound,
            on =>
            {
                if (on)
                    AudioManager.Instance?.ReplayMusic();
                else
                    AudioManager.Instance?.StopMusic();
            }
        );
        Toggle(panel.m_ShakeButton, SaveType.Shake); // read at each vibration
        // Device-dependent objects and the joystick read theirs when they are set up.
        Toggle(panel.m_DeviceSettingButton, SaveType.DeviceSetting, inverse: true);
        Toggle(panel.m_ControlSettingButton, SaveType.LockVirtualPos, sound: false);
        panel.m_languageBtn.OnClick.Add(() =>
        {
            pCom.m_LanguagePanel.Visible = true;
            PlaySound(Click);
        });
        pCom.m_LanguagePanel.m_bg.OnClick.Add(() =>
        {
            pCom.m_LanguagePanel.Visible = false;
            PlaySound(Click);
        });
        foreach (var (button, number, page) in Languages)
            button.OnClick.Add(() => ChooseLanguage(button, number, page));
    }

    /// <summary>A switch that stores 1 when on (0 when <paramref name="inverse"/>); the button has flipped already.</summary>
    private static void Toggle(
        GButton button,
        SaveType key,
        Action<bool>? apply = null,
        bool inverse = false,
        bool sound = true
    ) =>
        button.OnClick.Add(() =>
        {
            var on = button.Selected;
            LocalSaveManager.Save(key, on != inverse ? 1 : 0);
            apply?.Invoke(on);
            if (sound)
                PlaySound(Click);
        });

    private void ChooseLanguage(Setting.UI_LanguageBtn chosen, int number, string page)
    {
        if (chosen.m_Select.SelectedPage == "true")
            return;
        pCom.m_Panel.m_languageBtn.m_Language.SelectedPage = page;
        foreach (var (button, _, _) in Languages)
            button.m_Select.SelectedPage = button == chosen ? "true" : "false";
        PlaySound(Click);
        Ui?.ChangeLanguage(number);
    }
}
