namespace Korvanta.Game;

/// <summary>A unit's bar: hit points, with shield beneath for a shielded unit.</summary>
public sealed class UnitOverlay : UIObject
{
    public Slider? barHP;
    public Slider? barShield;

    /// <summary>Finds the sliders on the children "HPBar" and "ShieldBar".</summary>
    public void Init()
    {
        if (!rootObj.Exists()) return;
        rootT = rootObj.Transform;
        barHP = rootT.FindChild("HPBar")?.Object.Find<Slider>();
        barShield = rootT.FindChild("ShieldBar")?.Object.Find<Slider>();
    }

    /// <summary>A copy beside this one, with the template's name and "(Clone)" when no name is given.</summary>
    public UnitOverlay Clone(string name)
    {
        SceneObject copy = Template.CopyInactive(rootObj!, rootObj!.Transform.Parent);
        copy.Name = name == "" ? rootObj.Name + "(Clone)" : name;
        copy.Transform.LocalScale = rootObj.Transform.LocalScale;
        UnitOverlay clone = new() { rootObj = copy };
        clone.Init();
        return clone;
    }
}
