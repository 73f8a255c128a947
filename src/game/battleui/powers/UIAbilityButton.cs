using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// The row of ability buttons with the energy read-out: one button per ability, a tooltip on hover, and the cooldown
/// counting down on the button after each use.
/// </summary>
public sealed partial class UIAbilityButton : Component
{
    /// <summary>Button spacing, in screen units.</summary>
    private const float Spacing = 55;

    private static readonly Colour Darkened = new(0.125f, 0.125f, 0.125f, 1);

    /// <summary>Button i is ability i; item 0 is set in the template, the others are cloned from it.</summary>
    public List<LudoraButton> buttonList = [];
    public Rect? energyRect;
    public Text? txtEnergy;
    public SceneObject? tooltipObj;
    public Text? txtTooltipName;
    public Text? txtTooltipCost;
    public Text? txtTooltipDesp;

    public static UIAbilityButton? instance;

    public static bool isOn { get; private set; } = true;

    public SceneObject thisObj => Object;

    public static void Show()
    {
        isOn = true;
        instance?.Object.Active = true;
    }

    public static void Hide()
    {
        isOn = false;
        instance?.Object.Active = false;
    }

    /// <summary>A button for an ability that a perk added during the battle.</summary>
    public static void AddNewAbility(Ability newAbility) => instance?._AddNewAbility(newAbility);

    /// <summary>Index of the button whose root is the object; 0 when none is.</summary>
    public int GetButtonID(SceneObject butObj) => Math.Max(0, buttonList.FindIndex(button => button.rootObj == butObj));

    private Vector3 placed;

    protected override void OnCreate()
    {
        instance = this;
        isOn = true;
        placed = Transform.LocalPosition;
    }

    protected override void OnFirstFrame()
    {
        tooltipObj?.Active = false;
        List<Ability> abilities = AbilityManager.GetAbilityList();
        if (abilities.Count == 0 || buttonList.Count == 0)
        {
            Hide();
            return;
        }

        LudoraButton first = buttonList[0];
        first.Init();
        buttonList = [first];
        for (int i = 0; i < abilities.Count; i++)
        {
            LudoraButton button = i == 0 ? first : first.Clone("button" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(Spacing * i, 0, 0));
            if (i > 0) buttonList.Add(button);
            Dress(button, abilities[i]);
        }

        Shift(-(buttonList.Count - 1) * Spacing / 2);
    }

    protected override void OnFrame()
    {
        // In drag-and-drop building the bar of build buttons shares the foot of the screen: the abilities stand beside it.
        Transform.LocalPosition = placed + new Vector3(UIUtilities.FootShifts().Abilities, 0, 0);
        float energy = AbilityManager.GetEnergy(), full = AbilityManager.GetEnergyFull();
        txtEnergy?.Value = energy.ToString("f0", CultureInfo.InvariantCulture) + "/" + full.ToString("f0", CultureInfo.InvariantCulture);
        float w = Math.Clamp(full > 0 ? energy / full * 200 : 0, 4, 200);
        energyRect?.Size = new Vector2(w, MathF.Min(w, 8));
    }

    // The later buttons sit 60 units on from the last, not 55, and the row is centred again.
    private void _AddNewAbility(Ability newAbility)
    {
        Ability ability = AbilityManager.GetAbilityList().Find(known => known.Source == newAbility.Source) ?? newAbility;
        if (buttonList.Count == 0 || !buttonList[^1].rootObj.Exists()) return;

        // A battle that began without abilities has only the template's button, still blank.
        if (buttonList[0].button is null)
        {
            buttonList[0].Init();
            Dress(buttonList[0], ability);
            Show();
            return;
        }

        Shift((buttonList.Count - 1) * Spacing / 2);

        // Numbered on from the last, so that no two buttons share a name.
        LudoraButton button = buttonList[^1].Clone("button" + (buttonList.Count + 1).ToString(CultureInfo.InvariantCulture), new Vector3(60, 0, 0));
        buttonList.Add(button);
        Dress(button, ability);
        Shift(-(buttonList.Count - 1) * Spacing / 2);
    }

    private void Dress(LudoraButton button, Ability ability)
    {
        SceneObject root = button.rootObj!;
        button.imageIcon?.Sprite = ability.icon;

        // A copy starts as its original looked, greyed with a count if that one was cooling down: it shows its own ability.
        button.imageIcon?.Colour = Colour.White;
        button.label?.Value = "";
        if (Object.IsActiveInScene) Start(ButtonCD(button, ability));
        if (button.button is not { } control) return;
        if (ability.requireTargetSelection) control.OnDown.Add(() => OnAbilityButton(root));
        else control.OnClick.Add(() => OnAbilityButton(root));
        control.OnEnter.Add(() => OnHoverAbilityButton(root));
        control.OnLeave.Add(() => OnExitHoverAbilityButton(root));
    }

    private void Shift(float x)
    {
        foreach (LudoraButton button in buttonList) button.rootT?.LocalPosition += new Vector3(x, 0, 0);
    }
}
