using System.Globalization;

namespace Korvanta.Game;

public sealed partial class UIAbilityButton
{
    /// <summary>A press on a targeted ability's button, or a click on another's: arms or casts it.</summary>
    public void OnAbilityButton(SceneObject butObj)
    {
        if (UI.UseDragNDrop() && GameControl.GetSelectedTower() is not null)
        {
            UI.ClearSelectedTower();
            return;
        }

        UI.ClearSelectedTower();
        string failure = AbilityManager.SelectAbility(GetButtonID(butObj));
        if (failure != "") UIGameMessage.DisplayMessage(failure);
    }

    public void OnHoverAbilityButton(SceneObject butObj)
    {
        if (GameControl.GetSelectedTower() is not null) return;
        List<Ability> abilities = AbilityManager.GetAbilityList();
        int ID = GetButtonID(butObj);
        if (ID >= abilities.Count) return;
        Ability ability = abilities[ID];
        txtTooltipName?.Value = ability.name;
        txtTooltipCost?.Value = "Cost:" + ability.cost.ToString(CultureInfo.InvariantCulture);

        // A targeted ability is aimed by dragging from its button; a plain click lands on the button and casts nothing.
        txtTooltipDesp?.Value = ability.GetDesp().TrimEnd('\n') + (ability.requireTargetSelection ? "\nDrag onto the field to cast" : "");
        tooltipObj?.Active = true;
    }

    public void OnExitHoverAbilityButton(SceneObject butObj) => tooltipObj?.Active = false;

    /// <summary>Starts the cooldown display on the button of the ability just cast.</summary>
    public void OnAbilityActivated(Ability ab)
    {
        if (ab.ID >= 0 && ab.ID < buttonList.Count) Start(ButtonCD(buttonList[ab.ID], ab));
    }

    // The display's routines end while the bar is hidden, as in first-person mode; each button is put right on return.
    protected override void OnActivate()
    {
        AbilityManager.onAbilityActivatedE += OnAbilityActivated;
        List<Ability> abilities = AbilityManager.GetAbilityList();
        for (int i = 0; i < buttonList.Count && i < abilities.Count; i++)
        {
            if (buttonList[i].imageIcon is not null) Start(ButtonCD(buttonList[i], abilities[i]));
        }
    }

    protected override void OnDeactivate()
    {
        AbilityManager.onAbilityActivatedE -= OnAbilityActivated;
        tooltipObj?.Active = false;
    }

    private static IEnumerator<Wait> ButtonCD(LudoraButton button, Ability ability)
    {
        if (ability.usedCount == 0 && ability.currentCD <= 0)
        {
            button.imageIcon?.Colour = Colour.White;
            button.label?.Value = "";
            yield break;
        }

        button.imageIcon?.Colour = Darkened;
        if (ability.maxUseCount > 0 && ability.usedCount >= ability.maxUseCount)
        {
            button.label?.Value = "Used";
            yield break;
        }

        while (ability.currentCD > 0)
        {
            button.label?.Value = MathF.Ceiling(ability.currentCD).ToString("f0", CultureInfo.InvariantCulture) + "s";
            yield return Wait.Seconds(0.1f);
        }

        button.imageIcon?.Colour = Colour.White;
        button.label?.Value = "";
    }
}
