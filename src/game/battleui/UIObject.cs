namespace Korvanta.Game;

/// <summary>An interface item: its scene object and the object's transform.</summary>
public class UIObject
{
    public SceneObject? rootObj;
    public Transform? rootT;
}

/// <summary>A button of the battle interface, bound to its scene object: its button, label, background and icon.</summary>
public sealed class LudoraButton : UIObject
{
    public Button? button;
    public Text? label;
    public Image? imageBG;
    public Image? imageIcon;

    /// <summary>Finds the parts on the root object and on its direct children "Image" and "Text".</summary>
    public void Init()
    {
        if (!rootObj.Exists()) return;
        rootT = rootObj.Transform;
        button = rootObj.Find<Button>();
        imageBG = rootObj.Find<Image>();
        foreach (Transform child in rootT.Children)
        {
            if (child.Object.Name == "Image") imageIcon = child.Object.Find<Image>();
            else if (child.Object.Name == "Text") label = child.Object.Find<Text>();
        }
    }

    /// <summary>A copy beside this one, moved by an offset, named and bound.</summary>
    public LudoraButton Clone(string name, Vector3 posOffset)
    {
        Transform source = rootObj!.Transform;
        SceneObject copy = Template.Copy(rootObj, source.Parent);
        copy.Name = name;
        copy.Transform.LocalPosition = source.LocalPosition + posOffset;
        copy.Transform.LocalScale = source.LocalScale;
        copy.Transform.LocalRotation = source.LocalRotation;
        LudoraButton clone = new() { rootObj = copy };
        clone.Init();
        return clone;
    }
}

/// <summary>A label with a picture. Kept for screens that list items; the battle has none yet.</summary>
public sealed class UIItem
{
    public Text? label;
    public Image? image;
}
