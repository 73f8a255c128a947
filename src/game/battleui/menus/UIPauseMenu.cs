using System.Globalization;

namespace Korvanta.Game;

/// <summary>The pause menu: resume, restart, the level map, and an options page with the music and effect volumes.</summary>
public sealed class UIPauseMenu : Component
{
    /// <summary>The interface sounds' volume while the effects are audible at all.</summary>
    public const float SoundOn = 0.7f;

    // The sliders are set when the menu is made; only a player's move later on is stored.
    private const float SettleSeconds = 0.5f;

    public static UIPauseMenu? instance;

    // Counted in real time: a battle paused at once has no game time to let pass.
    private float createdAt;

    /// <summary>Visible.</summary>
    public static bool isOn = true;

    public SceneObject? thisObj;

    /// <summary>The volumes, shown from 0 to 100.</summary>
    public Slider? sliderMusicVolume, sliderSFXVolume;

    /// <summary>The two pages: pause and options.</summary>
    public SceneObject? pauseMenuObj, optionMenuObj;

    public static void Show()
    {
        isOn = true;
        BattleMenus.Set(instance, instance?.thisObj, true);
    }

    public static void Hide()
    {
        isOn = false;
        BattleMenus.Set(instance, instance?.thisObj, false);
    }

    public void OnResumeButton()
    {
        BattleMenus.Click();
        Hide();
        GameControl.ResumeGame();
    }

    public void OnOptionButton() => Page(options: true);

    public void OnOptionBackButton() => Page(options: false);

    public void OnMainMenuButton()
    {
        BattleMenus.Click();
        GameControl.ResumeGame();
        GameControl.LoadMainMenu();
    }

    public void OnRestartButton()
    {
        BattleMenus.Click();
        BattleMenus.Reload();
    }

    public void OnMusicVolumeSlider()
    {
        if (!Settled || sliderMusicVolume is null) return;
        float volume = sliderMusicVolume.Value / 100;
        MusicsManager.Instance?.SetVolumeMusic(volume);
        Preferences.SetFloat("MusicValue", volume);
    }

    public void OnSFXVolumeSlider()
    {
        if (!Settled || sliderSFXVolume is null) return;
        float volume = sliderSFXVolume.Value / 100;
        float sound = volume != 0 ? SoundOn : 0;
        SoundsManager.Instance?.SetVolumeSound(sound);
        Preferences.SetFloat("SoundValue", sound);
        SFXManager.Instance?.SetVolumeSound(volume);
        Preferences.SetFloat("SoundFXValue", volume);
        if (AudioManager.instance.Exists()) AudioManager.instance.FollowSoundSettings();
        Log.Info("Vablue SOund: " + volume.ToString(CultureInfo.InvariantCulture));
    }

    private bool Settled => Clock.RealNow - createdAt > SettleSeconds;

    private void Page(bool options)
    {
        BattleMenus.Click();
        pauseMenuObj?.Active = !options;
        optionMenuObj?.Active = options;
    }

    protected override void OnCreate()
    {
        instance = this;
        createdAt = Clock.RealNow;
        thisObj = BattleMenus.Root(this);
        float effects = Preferences.GetFloat("SoundFXValue"), music = Preferences.GetFloat("MusicValue");
        Log.Info("Sound 1: " + effects.ToString(CultureInfo.InvariantCulture));
        Log.Info("Sound 2: " + AudioManager.GetSFXVolume().ToString(CultureInfo.InvariantCulture));
        sliderSFXVolume?.Value = effects * 100;
        sliderMusicVolume?.Value = music * 100;
    }

    protected override void OnFirstFrame()
    {
        // The players start at their switches' levels; the volumes chosen here last time apply in every battle.
        if (Preferences.Has("SoundFXValue")) SFXManager.Instance?.SetVolumeSound(Preferences.GetFloat("SoundFXValue"));
        if (Preferences.Has("MusicValue")) MusicsManager.Instance?.SetVolumeMusic(Preferences.GetFloat("MusicValue"));
        OnOptionBackButton();
        Hide();
    }
}
