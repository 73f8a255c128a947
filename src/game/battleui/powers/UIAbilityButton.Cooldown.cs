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
        txtTooltipCost?.Value = ability.GetCost().ToString("f0", CultureInfo.InvariantCulture) + " energy";
        txtTooltipDesp?.Value = Details(ability);
        tooltipObj?.Active = true;
    }

    /// <summary>What it does, how far it reaches, when it is ready again, how often it may be cast, and how.</summary>
    public static string Details(Ability ability)
    {
        List<string> lines = [.. ability.GetDesp().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        float grid = BuildManager.GetGridSize() > 0 ? BuildManager.GetGridSize() : 1;
        if (ability.requireTargetSelection && !ability.singleUnitTargeting)
        {
            string tiles = (ability.GetAOERadius() / grid).ToString("0.#", CultureInfo.InvariantCulture);
            lines.Add("Reaches " + tiles + (tiles == "1" ? " tile" : " tiles") + " from where it lands.");
        }

        if (ability.GetCooldown() > 0) lines.Add("Ready again " + Span(ability.GetCooldown()) + " after each cast.");
        if (ability.maxUseCount > 0)
        {
            lines.Add(ability.maxUseCount == 1 ? "Once a battle." : ability.maxUseCount.ToString(CultureInfo.InvariantCulture) + " times a battle.");
        }

        // A targeted ability is aimed by dragging from its button; a plain click lands on the button and casts nothing.
        lines.Add(ability.requireTargetSelection ? "Drag onto the field to cast." : "Click to cast.");
        return string.Join("\n", lines);
    }

    /// <summary>"2 min", "2 min 30 s" or "45 s", for a time a player waits.</summary>
    private static string Span(float seconds)
    {
        int whole = (int)MathF.Ceiling(seconds), minutes = whole / 60, rest = whole % 60;
        if (minutes == 0) return rest.ToString(CultureInfo.InvariantCulture) + " s";
        return minutes.ToString(CultureInfo.InvariantCulture) + " min" + (rest > 0 ? " " + rest.ToString(CultureInfo.InvariantCulture) + " s" : "");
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
