namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    /// <summary>The managers of a battle, on the objects where the controller looks for them.</summary>
    private void AddBattle()
    {
        SceneObject game = Child("GameControl", Vector3.Zero);
        game.Add(new ResourceManager { rscList = [new Rsc { ID = 0, value = level.Gold }] });
        game.Add(new SpawnManager
        {
            spawnMode = level.Mode,
            autoStart = false,
            allowSkip = level.Mode != SpawnManager._SpawnMode.Round,
            defaultPath = paths[0],
            waveList = [.. level.Waves.Select(Wave)],
        });
        game.Add<DamageTable>();
        game.Add(new GameControl
        {
            playerLife = level.Life,
            levelID = level.Number,
            loadAudioManager = true,
            rangeIndicator = Indicator("RangeIndicator"),
            rangeIndicatorGreen = Indicator("RangeIndicatorGreen"),
            rangeIndicatorCone = Indicator("RangeIndicatorCone"),
        });

        Child("BuildManager", Vector3.Zero).Add(new BuildManager
        {
            gridSize = TileSize,
            buildPlatforms = [.. platforms],
            indicatorBuildPoint = content.LoadTemplate("Tile Marker"),
            indicatorCursor = content.LoadTemplate("Tile Cursor"),
        });
        SceneObject finder = Child("PathFinder", Vector3.Zero);
        finder.Add<NodeGenerator>();
        finder.Add<PathFinder>();
    }

    private Transform? Indicator(string name) => content.HasTemplate(name) ? content.LoadTemplate(name).Transform : null;

    private Wave Wave(WaveRow row) => new()
    {
        rscGainList = [row.Reward],
        subWaveList = [.. row.SubWaves.Select(sub => new SubWave
        {
            unit = Creep(sub.Creep),
            count = sub.Count,
            interval = sub.Interval,
            delay = sub.Delay,
            path = sub.Road < paths.Count ? paths[sub.Road] : throw new ContentException($"level {level.Number}: there is no road {sub.Road + 1}"),
            overrideHP = sub.HP,
        })],
    };

    // A row names a creep in small letters; its template has a capital.
    private SceneObject Creep(string name)
    {
        string template = char.ToUpperInvariant(name[0]) + name[1..];
        return content.HasTemplate(template) ? content.LoadTemplate(template) : throw new ContentException($"level {level.Number}: there is no creep '{name}'");
    }
}
