namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    /// <summary>
    /// The energy pool and abilities, the perks and the first-person rig. What a perk unlocks (a tower, an ability or a
    /// weapon) is kept out of the battle until the perk is bought.
    /// </summary>
    private void AddPowers()
    {
        if (!content.HasTemplate("Powers")) return;
        SceneObject powers = Template.Copy(content.LoadTemplate("Powers"), scene.Transform);
        powers.Name = "Powers";

        // Perks and first-person mode are the level's to switch on; abilities are always there.
        if (!level.Perks) powers.Transform.FindChild("Perks")?.Object.Find<PerkManager>()?.Remove();
        if (!level.FirstPerson) powers.Transform.FindChild("FPS Rig")?.Object.Find<FPSControl>()?.Remove();
        List<Perk> perks = content.HasTemplate(PerkDB.Path) ? content.LoadTemplate(PerkDB.Path).Get<PerkDB>().perkList : [];
        List<int> Unlocked(_PerkType type) => [.. perks.Where(perk => perk.type == type && perk.itemIDList.Count > 0).Select(perk => perk.itemIDList[0])];

        scene.Transform.FindChild("BuildManager")?.Object.Find<BuildManager>()?.unavailableTowerIDList.AddRange(Unlocked(_PerkType.NewTower));
        powers.Transform.FindChild("Abilities")?.Object.Find<AbilityManager>()?.unavailableIDList.AddRange(Unlocked(_PerkType.NewAbility));
        powers.Transform.FindChild("FPS Rig")?.Object.Find<FPSControl>()?.unavailableIDList.AddRange(Unlocked(_PerkType.NewFPSWeapon));

        // Abilities aim at the island's top, roads and all, and not only at its pads.
        SceneObject ground = Child("Ground", Vector3.Zero);
        ground.Layer = LayerManager.LayerTerrain();
        ground.Add(new BoxCollider { Size = new Vector3(grid.Width, 0, grid.Depth) });
    }
}
