/*
 * Shows battle messages as a stack of text lines that climb and then vanish. Messages arrive
 * through the controller's event while the component is active, or through the static call, which
 * does nothing until an instance is set. Each message slides the lines in msgList upwards, adds a
 * copy of the template at the bottom and starts a routine that shrinks and removes it. That list
 * is shared: its order decides both how high a line sits and which one is removed next.
 */
namespace Korvanta.Game;

/// <summary>Short lines over the battle: the controller's messages and the reasons that actions fail.</summary>
public sealed class UIGameMessage : Component
{
    private const float Rise = 20, Still = 1.25f, Shrink = 0.5f, Linger = 0.75f;

    /// <summary>The line that every message copies; hidden once the panel is made.</summary>
    public SceneObject? txtGameMessage;
    public Transform? txtGameMessageT;

    /// <summary>The lines on screen, oldest first.</summary>
    public List<SceneObject> msgList = [];

    public static UIGameMessage? instance;

    public static void DisplayMessage(string msg) => instance?._DisplayMessage(msg);

    public void _DisplayMessage(string msg)
    {
        if (!txtGameMessage.Exists()) return;
        Transform spot = txtGameMessageT ?? txtGameMessage.Transform;
        // The older a line, the higher it goes: with two on screen, the first slides to 40 above
        // the template's place and the second to 20, which leaves the place itself for the new
        // line.
        for (int i = 0; i < msgList.Count; i++)
        {
            Start(TweenPosition(msgList[i], 0.15f, spot.LocalPosition + new Vector3(0, Rise * (msgList.Count - i), 0)));
        }

        SceneObject line = Template.CopyInactive(txtGameMessage, spot.Parent);
        line.Name = "Message";
        line.Transform.LocalPosition = spot.LocalPosition;
        line.Transform.LocalScale = spot.LocalScale;
        line.Transform.LocalRotation = Quaternion.Identity;
        line.Find<Text>()?.Value = msg;
        line.Active = true;
        msgList.Add(line);
        Start(DestroyMessage(line));
    }

    // Unscaled time throughout: a message must also go away while the game is paused.
    public IEnumerator<Wait> TweenPosition(SceneObject obj, float duration, Vector3 targetPos) =>
        Tween(obj, duration, targetPos, static transform => transform.LocalPosition, static (transform, value) => transform.LocalPosition = value);

    public IEnumerator<Wait> TweenScale(SceneObject obj, float duration, Vector3 targetScale) =>
        Tween(obj, duration, targetScale, static transform => transform.LocalScale, static (transform, value) => transform.LocalScale = value);

    /// <summary>
    /// A line stands for 1.25 s and is destroyed 0.75 s later. Linger must stay longer than Shrink,
    /// or the line would go before its 0.5 s shrink ends.
    /// </summary>
    public IEnumerator<Wait> DestroyMessage(SceneObject obj)
    {
        for (float time = 0; time < Still; time += Clock.RealDelta) yield return Wait.Frame;
        Start(TweenScale(obj, Shrink, new Vector3(0.01f)));
        for (float time = 0; time < Linger; time += Clock.RealDelta) yield return Wait.Frame;
        // Takes the first entry rather than obj, which relies on equal lifetimes: lines end in the
        // order they were added. A duration that varied by message would break this.
        msgList.RemoveAt(0);
        obj.Destroy();
    }

    protected override void OnCreate()
    {
        instance = this;
        if (!txtGameMessage.Exists()) return;
        txtGameMessageT ??= txtGameMessage.Transform;
        txtGameMessage.Active = false;
    }

    protected override void OnActivate() => GameControl.onGameMessageE += DisplayMessage;

    protected override void OnDeactivate() => GameControl.onGameMessageE -= DisplayMessage;

    private static IEnumerator<Wait> Tween(SceneObject obj, float duration, Vector3 target, Func<Transform, Vector3> read, Action<Transform, Vector3> write)
    {
        Vector3 start = read(obj.Transform);
        for (float time = 0; time < duration; time += Clock.RealDelta)
        {
            // The slide runs apart from the line's own routine, so one started 0.1 s before the
            // line is destroyed would outlive it.
            if (!obj.Exists()) yield break;
            write(obj.Transform, Vector3.Lerp(start, target, time / duration));
            yield return Wait.Frame;
        }

        // The loop stops short of a full step, so the exact target is written here; with a
        // duration of 0 this is the only write.
        if (obj.Exists()) write(obj.Transform, target);
    }
}
