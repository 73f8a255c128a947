namespace Korvanta.Game;

/// <summary>The battle effects: one clip for each kind of shot, a unit destroyed, and gold.</summary>
public sealed class SFXManager : EffectsPlayer
{
    /// <summary>The kept player.</summary>
    public static SFXManager? Instance;

    /// <summary>The effects slider's preference.</summary>
    public const string ValueKeyName = "SoundFXValue";

    /// <summary>The effects' level with the switch on, and the slider's value when none is stored.</summary>
    public const float UsualLevel = 0.1f;

    protected override float OnLevel => UsualLevel;

    protected override (string Key, float Fallback) ValueKey => (ValueKeyName, UsualLevel);

    public void PlaySoundTower_Flack() => PlayClip(0);

    public void PlaySoundTower_Laser() => PlayClip(1);

    public void PlaySoundTower_Gun() => PlayClip(2);

    public void PlaySoundTower_Boomb() => PlayClip(3);

    public void PlaySoundTower_UnitDestroy() => PlayClip(4);

    public void PlaySoundTower_Gold() => PlayClip(5);

    /// <summary>The slow tower's frost has no sound of its own.</summary>
    public void PlaySoundTower_Slow()
    {
    }

    protected override bool Claim()
    {
        if (Instance.Exists()) return false;
        Instance = this;
        return true;
    }
}
