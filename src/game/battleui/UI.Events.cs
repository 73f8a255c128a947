/*
 * Connects the battle's static events to the interface panels. While the component is active its
 * handlers are subscribed, and they open, close or extend panels or change the selected tower.
 * Game over and ability targeting go through coroutines, because their effect has to come later
 * than the event.
 */
namespace Korvanta.Game;

public sealed partial class UI
{
    public void OnGameOver(bool playerWon) => Start(GameOverRoutine(playerWon));

    public void OnUnitDestroyed(Unit unit)
    {
        // Another unit's destruction leaves the selection and its panel alone.
        if (unit.IsTower() && unit == selectedTower) ClearSelectedTower();
    }

    public void OnAbilityTargetSelectMode(bool flag) => Start(SetTargetSelecting(flag));

    public void OnFPSMode(bool flag)
    {
        UIGameMessage.DisplayMessage("FPS mode is not supported in mobile");
        if (flag)
        {
            // Hiding the buttons also clears the build point and closes the tower panel.
            UIBuildButton.Hide();
            UIAbilityButton.Hide();
            UIPerkMenu.Hide(true);
            UIFPSHUD.Show();
            return;
        }

        // Only the drag bar returns by itself; the pie needs a chosen tile, so a tap opens it.
        if (buildMode == _BuildMode.DragNDrop) UIBuildButton.Show();
        if (AbilityManager.IsOn()) UIAbilityButton.Show();
        if (PerkManager.IsOn()) UIPerkMenu.Show(false);
        UIFPSHUD.Hide();
    }

    public void OnNewAbility(Ability ability)
    {
        Log.Info("new abiility");
        UIAbilityButton.AddNewAbility(ability);
    }

    public void OnNewTower(UnitTower tower) => UIBuildButton.AddNewTower(tower);

    protected override void OnActivate()
    {
        GameControl.onGameOverE += OnGameOver;
        Unit.onDestroyedE += OnUnitDestroyed;
        AbilityManager.onTargetSelectModeE += OnAbilityTargetSelectMode;
        FPSControl.onFPSModeE += OnFPSMode;
        // An upgrade makes that tower the selection and shows its panel again.
        UnitTower.onUpgradedE += SelectTower;
        BuildManager.onAddNewTowerE += OnNewTower;
        AbilityManager.onAddNewAbilityE += OnNewAbility;
    }

    /// <summary>
    /// Mirrors OnActivate entry for entry; a handler left on a static event would still be called
    /// after deactivation.
    /// </summary>
    protected override void OnDeactivate()
    {
        GameControl.onGameOverE -= OnGameOver;
        Unit.onDestroyedE -= OnUnitDestroyed;
        AbilityManager.onTargetSelectModeE -= OnAbilityTargetSelectMode;
        FPSControl.onFPSModeE -= OnFPSMode;
        UnitTower.onUpgradedE -= SelectTower;
        BuildManager.onAddNewTowerE -= OnNewTower;
        AbilityManager.onAddNewAbilityE -= OnNewAbility;
    }

    // Game time: with the rate prompt pausing the game, the menu waits until it resumes.
    private IEnumerator<Wait> GameOverRoutine(bool playerWon)
    {
        UIBuildButton.Hide();
        yield return Wait.Seconds(1);
        EndMenu(playerWon);
    }

    private static void EndMenu(bool playerWon)
    {
        if (playerWon) UIGameWinMenu.Show();
        else UIGameOverMenu.Show();
    }

    // A frame late, so that the release that ends target mode is not also taken as a tap.
    private IEnumerator<Wait> SetTargetSelecting(bool flag)
    {
        yield return Wait.Frame;
        // OnFrame ignores taps while this is true.
        abilityTargetSelecting = flag;
    }
}
