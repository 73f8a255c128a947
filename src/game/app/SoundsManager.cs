namespace Korvanta.Game;

/// <summary>Plays the interface sounds: click, win, lose and a tower set into place.</summary>
public sealed class SoundsManager : SoundPlayer
{
    public static SoundsManager? Instance;

    protected override (float On, float Off) Levels => (0.7f, 0);

    public void PlaySound_Click() => PlayClip(0);

    public void PlaySound_YouWin() => PlayClip(1);

    public void PlaySound_YouLose() => PlayClip(2);

    public void PlaySoundTower_PushTower() => PlayClip(3);

    protected override void OnCreate()
    {
        if (Claim(!Instance.Exists() || Instance == this)) Instance = this;
    }
}
