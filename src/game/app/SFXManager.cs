namespace Korvanta.Game;

/// <summary>Plays the battle's effects: one clip for each kind of tower shot, a unit's destruction and gold.</summary>
public sealed class SFXManager : SoundPlayer
{
    public static SFXManager? Instance;

    protected override (float On, float Off) Levels => (0.1f, 0);

    public void PlaySoundTower_Flack() => PlayClip(0);

    public void PlaySoundTower_Laser() => PlayClip(1);

    public void PlaySoundTower_Gun() => PlayClip(2);

    public void PlaySoundTower_Boomb() => PlayClip(3);

    public void PlaySoundTower_UnitDestroy() => PlayClip(4);

    public void PlaySoundTower_Gold() => PlayClip(5);

    /// <summary>The slow has no sound of its own.</summary>
    public void PlaySoundTower_Slow()
    {
    }

    protected override void OnCreate()
    {
        if (Claim(!Instance.Exists() || Instance == this)) Instance = this;
    }
}
