namespace MoxGame.Server;

/// <summary>How the game paces its ads. A rate is the number of occasions passed over between two ads.</summary>
public sealed record AdPacing(
    string RewardPlacement,
    int VideoCooldownSeconds,
    int VideoLoadIntervalSeconds,
    double ButtonAnimationSeconds,
    int BannerRate,
    int InterstitialRate,
    int FullScreenRate,
    int TopBannersInTen);
