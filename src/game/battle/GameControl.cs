namespace Korvanta.Game;

/// <summary>
/// The battle controller: starts the battle's managers, keeps the state and the player's life, declares the win and
/// the loss, keeps the selected tower and loads the next scene.
/// </summary>
public sealed partial class GameControl : Component
{
    /// <summary>The battle state: play, paused or over.</summary>
    public enum _GameState
    {
        Play = 0,
        Pause = 1,
        Over = 2,
    }

    /// <summary>The running battle's controller.</summary>
    public static GameControl? instance;

    public bool gameStarted;
    public _GameState gameState = _GameState.Play;
    public bool playerWon;
    public int levelID = 1;
    public bool capLife;
    public int playerLifeCap;
    public int playerLife = 10;
    public bool enableLifeGen;
    public int lifeRegenRate;
    public float sellTowerRefundRatio = 0.5f;
    public bool resetTargetAfterShoot = true;

    /// <summary>Templates of the range indicators; after start-up the controller's own copies.</summary>
    public Transform? rangeIndicator, rangeIndicatorGreen, rangeIndicatorCone;
    public SceneObject? rangeIndicatorObj, rangeIndicatorGreenObj, rangeIndicatorConeObj;
    public SceneObject? objUIObject;
    public string nextScene = "";
    public bool loadAudioManager;
    public Transform? thisT;

    /// <summary>Revive offers made in this battle, 0 or 1.</summary>
    public int m_iReviveCount;
    public UnitTower? selectedTower;

    /// <summary>The level map, whatever the letter case of its name.</summary>
    public readonly string mainMenu = "3.SelectLevelScene";

    /// <summary>The fixed physics step of a battle.</summary>
    public readonly float timeStep = 0.015f;

    public delegate void GameOverHandler(bool win);

    public delegate void LifeHandler(int value);

    public delegate void GameMessageHandler(string msg);

    /// <summary>Once per battle, with whether the player won.</summary>
    public static event GameOverHandler? onGameOverE;

    /// <summary>Every life change, negative for a loss.</summary>
    public static event LifeHandler? onLifeE;

    public static event GameMessageHandler? onGameMessageE;

    public static bool IsGameStarted() => instance!.gameStarted;

    public static bool IsGameOver() => instance.Exists() && (instance.gameState == _GameState.Over || instance.ended);

    public static _GameState GetGameState() => instance!.gameState;

    public static bool HasPlayerWon() => instance!.playerWon;

    public static int GetLevelID() => instance!.levelID;

    public static int GetPlayerLife() => instance!.playerLife;

    /// <summary>-1 when life has no cap.</summary>
    public static int GetPlayerLifeCap() => instance!.capLife ? instance.playerLifeCap + PerkManager.GetLifeCapModifier() : -1;

    public static bool ResetTargetAfterShoot() => instance!.resetTargetAfterShoot;

    public static float GetSellTowerRefundRatio() => instance!.sellTowerRefundRatio;

    /// <summary>Revive offers made in this battle.</summary>
    public static int GetReviveTimer() => instance!.m_iReviveCount;

    public static UnitTower? GetSelectedTower() => instance!.selectedTower;

    public static void DisplayMessage(string msg) => onGameMessageE?.Invoke(msg);

    public static void GainLife(int value) => instance!._GainLife(value);

    public static void StartGame() => instance!.gameStarted = true;

    public static void GameWon() => instance!.StartWin();

    public static void ShowGameOverResult() => instance!._ShowGameOverResult();

    public static void PauseGame()
    {
        instance!.gameState = _GameState.Pause;
        if (UIHUD.instance.Exists()) UIHUD.instance.ChangeStatusFastButtonToSlow();
        Clock.Scale = 0;
    }

    // An ended battle stays over: closing the rate prompt before the win menu must not hand the field back.
    public static void ResumeGame()
    {
        instance!.gameState = instance.ended ? _GameState.Over : _GameState.Play;
        Clock.Scale = 1;
    }

    public static void LoadNextScene()
    {
        if (instance!.nextScene != "") Load(instance.nextScene);
    }

    public static void LoadMainMenu() => Load(instance!.mainMenu);

    public static void Load(string levelName)
    {
        Log.Info("Load Level: " + levelName);
        Log.Info("Next Level: " + instance!.nextScene);
        Scene.Load(levelName);
    }
}
