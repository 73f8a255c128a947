using System.Globalization;

namespace Korvanta.Game;

/// <summary>A plain list of scenes to start, one button each, for trying levels without the level map.</summary>
public sealed class DemoMenu : Component
{
    public Rect? frame;
    public List<string> displayedName = [];
    public List<string> levelName = [];
    public List<LudoraButton> buttonList = [];

    /// <summary>Loads the scene of the button whose object was pressed.</summary>
    public void OnStartButton(SceneObject butObj)
    {
        for (int i = 0; i < buttonList.Count && i < levelName.Count; i++)
        {
            if (buttonList[i].rootObj == butObj) Scene.Load(levelName[i]);
        }
    }

    protected override void OnFirstFrame()
    {
        if (buttonList.Count == 0) return;
        for (int i = 0; i < levelName.Count; i++)
        {
            if (i == 0) buttonList[0].Init();
            else buttonList.Add(buttonList[0].Clone("ButtonStart" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(0, -40 * i, 0)));
            LudoraButton button = buttonList[i];
            if (button.label is not null && i < displayedName.Count) button.label.Value = displayedName[i];
            SceneObject? root = button.rootObj;
            button.button?.OnClick.Add(() => OnStartButton(root!));
        }

        frame?.Size = new Vector2(200, 40 * levelName.Count + 30);
    }
}
