/*
 * Turns a level's data into the managers and towers of a battle. AddBattle adds the managers and
 * ends with AddTowers. Written waves go through Wave, which finds templates with Creep and checks
 * paths with Road; generated ones go through Generator, which turns each range into a variable
 * that grows with the wave number. The paths, air lanes, platforms and grid must be ready before
 * AddBattle runs. A creep, tower, road or tile that does not fit stops the build with a
 * ContentException.
 */
namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    /// <summary>The managers of a battle, on the objects where the controller looks for them.</summary>
    private void AddBattle()
    {
        SceneObject game = Child("GameControl", Vector3.Zero);
        // There is one kind of resource, so the wave rewards and the generator's gold settings
        // below hold one entry each.
        game.Add(new ResourceManager { rscList = [new Rsc { ID = 0, value = level.Gold }] });
        // Needs at least one path, as the first is the default. A generated level gets blank
        // waves, one for each it will have, so the list has its full length before the generator
        // makes their contents. Without an AutoStart the delay is 5, but autoStart is off.
        game.Add(new SpawnManager
        {
            spawnMode = level.Mode,
            autoStart = level.AutoStart is not null,
            autoStartDelay = level.AutoStart ?? 5,
            allowSkip = level.Skip,
            defaultPath = paths[0],
            waveList = level.Generated is { } generated ? [.. Enumerable.Range(0, generated.Count).Select(_ => new Wave())] : [.. level.Waves.Select(Wave)],
            procedurallyGenerateWave = level.Generated is not null,
            waveGenerator = level.Generated is { } rules ? Generator(rules) : new(),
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
        game.Add(new LevelOptions { dragAndDrop = level.DragAndDrop });

        // The platforms are copied into a list of its own here, so one added to the builder's list
        // later would not reach the manager.
        Child("BuildManager", Vector3.Zero).Add(new BuildManager
        {
            unavailableTowerIDList = Unoffered(),
            gridSize = TileSize,
            buildPlatforms = [.. platforms],
            indicatorBuildPoint = content.LoadTemplate("Tile Marker"),
            indicatorCursor = content.LoadTemplate("Tile Cursor"),
        });
        SceneObject finder = Child("PathFinder", Vector3.Zero);
        finder.Add<NodeGenerator>();
        finder.Add<PathFinder>();
        AddTowers();
    }

    /// <summary>The level's own towers, each on its pad tile; the battle snaps them on at its first frame.</summary>
    private void AddTowers()
    {
        foreach (PlacedTower placed in level.Towers)
        {
            if (!LevelGrid.IsPad(level.At(placed.Column, placed.Row)))
            {
                // Columns and rows count from 0 in the code and from 1 in the message: column 0,
                // row 2 reads as column 1, row 3.
                throw new ContentException($"level {level.Number}: the {placed.Template} at column {placed.Column + 1}, row {placed.Row + 1} is not on a pad");
            }

            if (!content.HasTemplate(placed.Template)) throw new ContentException($"level {level.Number}: there is no tower '{placed.Template}'");
            SceneObject tower = Template.Copy(content.LoadTemplate(placed.Template), scene.Transform);
            tower.Transform.LocalPosition = grid.Centre(placed.Column, placed.Row) + new Vector3(0, PadHeight, 0);
        }
    }

    /// <summary>
    /// A missing indicator is allowed and gives null, unlike a missing tower or creep, which
    /// throws.
    /// </summary>
    private Transform? Indicator(string name) => content.HasTemplate(name) ? content.LoadTemplate(name).Transform : null;

    /// <summary>
    /// Shield, speed and the other overrides stay at their default of -1, so the creep's own values
    /// hold; only the hit points come from the row.
    /// </summary>
    private Wave Wave(WaveRow row) => new()
    {
        duration = level.WaveSeconds,
        rscGainList = [row.Reward],
        subWaveList = [.. row.SubWaves.Select(sub => new SubWave
        {
            unit = Creep(sub.Creep),
            count = sub.Count,
            interval = sub.Interval,
            delay = sub.Delay,
            path = Road(sub),
            overrideHP = sub.HP,
        })],
    };

    private PathTD Road(SubWaveRow sub)
    {
        // Roads count from 0 here and from 1 in the messages, so with two paths a Road of 2 is
        // reported as road 3.
        PathTD path = sub.Road < paths.Count ? paths[sub.Road] : throw new ContentException($"level {level.Number}: there is no road {sub.Road + 1}");
        // The check goes one way: a walker may not take an air lane, but a flyer may take a ground
        // road.
        if (airLanes.Contains(path) && !Creep(sub.Creep).Get<UnitCreep>().flying)
        {
            throw new ContentException($"level {level.Number}: road {sub.Road + 1} is an air lane, and a {sub.Creep} cannot fly");
        }

        return path;
    }

    // Generated waves take their creeps from the ground roads, and each creep's speed and shield from its template.
    private WaveGenerator Generator(GeneratedWaves rules) => new()
    {
        subWaveCount = rules.Groups.For(rules.Count, 0.3f),
        unitCount = rules.Creeps.For(rules.Count),
        pathList = [.. paths.Where(path => !airLanes.Contains(path))],
        rscSettingList = [rules.Gold.For(rules.Count, 0.1f)],
        unitSettingList = [.. rules.Kinds.Select(kind =>
        {
            // The template is read for its shield and speed, which stay the same in each wave:
            // For(1, 0) has no step and no deviation, and its lower and upper bounds are equal, so
            // a speed of 2.5 comes out as 2.5 for any wave number.
            UnitCreep creep = Creep(kind.Creep).Get<UnitCreep>();
            // Only the hit points grow. From 12 to 80 over 18 waves the step is 68 / 17 = 4 and
            // the start value 8, which gives 12 at wave 1 and 80 at wave 18, before the random
            // share and the clamp to 12 and 80. FromWave counts from 1, as the generator does when
            // it compares minWave.
            return new ProceduralUnitSetting
            {
                unit = creep.Object,
                minWave = kind.FromWave,
                HP = kind.HP.For(rules.Count),
                shield = new Growth(creep.defaultShield, creep.defaultShield).For(1, 0),
                speed = new Growth(creep.moveSpeed, creep.moveSpeed).For(1, 0),
                interval = new Growth(kind.Interval, kind.Interval).For(1, 0),
            };
        })],
    };

    // A row names a creep in small letters, words joined by '-'; its template has capitals and spaces.
    private SceneObject Creep(string name)
    {
        // For example, "fire-runner" looks for the template "Fire Runner".
        string template = string.Join(' ', name.Split('-').Select(PlacedTower.Capital));
        // The message quotes the name as the row has it, so that it can be found in the level's
        // text.
        return content.HasTemplate(template) ? content.LoadTemplate(template) : throw new ContentException($"level {level.Number}: there is no creep '{name}'");
    }
}
