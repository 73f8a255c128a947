namespace Korvanta.Platform;

/// <summary>A component that wants to know when the window loses or regains focus, and when the game quits.</summary>
public interface IApplicationListener
{
    void OnPauseNotice(bool paused);

    void OnQuitNotice();
}

/// <summary>A component that wants to know when the pointer comes over, and leaves, the collider of its object.</summary>
public interface IHoverListener
{
    void OnPointerEnter();

    void OnPointerLeave();
}

/// <summary>A component that wants to know when a collider enters the trigger sphere of its object.</summary>
public interface IContactListener
{
    void OnContact(Collider other);
}

/// <summary>A component that can tell whether a designer set it up properly.</summary>
public interface IContentCheck
{
    /// <summary>One sentence for each fault. Asked of templates and of scenes that are not running.</summary>
    IEnumerable<string> FindFaults();
}
