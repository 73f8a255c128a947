namespace Korvanta.Game;

/// <summary>The interface sounds: click, win, lose and a tower placed.</summary>
public sealed class SoundsManager : EffectsPlayer
{
    /// <summary>The kept player.</summary>
    public static SoundsManager? Instance;

    protected override float OnLevel => 0.7f;

    protected override (string Key, float Fallback) ValueKey => ("SoundValue", 0.7f);

    /// <summary>Plays the click, when there is a player to play it.</summary>
    public static void Click() => Instance?.PlaySound_Click();

    public void PlaySound_Click() => PlayClip(0);

    public void PlaySound_YouWin() => PlayClip(1);

    public void PlaySound_YouLose() => PlayClip(2);

    public void PlaySoundTower_PushTower() => PlayClip(3);

    protected override bool Claim()
    {
        if (Instance.Exists()) return false;
        Instance = this;
        return true;
    }
}
