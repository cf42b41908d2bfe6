namespace MoxGame;

/// <summary>The farm's sounds. A member plays the clip of its own name; <see cref="Null"/> plays nothing.</summary>
public enum GameAudio
{
    Null,
    Reward_Over,
    PaoPao,
    GrowUp,
    TurnTable,
    RewardRed,
    Bee,
    Plant,
    Mature,
}
