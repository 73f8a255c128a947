namespace Korvanta.Game;

/// <summary>The interface's click, for the service panels' buttons.</summary>
public static class ClickSound
{
    public static void Play()
    {
        if (ContentLibrary.Current.NamesOf<SoundClip>().Contains("click")) Run.Current.Mixer.Play(ContentLibrary.Current.Load<SoundClip>("click"), new Channel { Volume = 0.7f });
    }
}
