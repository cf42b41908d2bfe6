using System.Text.Json;
using System.Text.Json.Serialization;

namespace MoxGame.Server;

/// <summary>The server's amounts, limits and switches, as read from its one settings file.</summary>
public sealed partial record ServerSettings
{
    private static readonly JsonSerializerOptions FileFormat = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private static readonly Lazy<ServerSettings> Shipped =
        new(() => Load(Path.Combine(AppContext.BaseDirectory, "server.json")));

    /// <summary>The settings shipped beside the running program.</summary>
    public static ServerSettings Default => Shipped.Value;

    /// <summary>The scrambler's (offset, length) pieces; the last has length 0 and stands for the rest.</summary>
    public required IReadOnlyList<int[]> CutTable { get; init; }

    /// <summary>The letters that the scrambler inserts.</summary>
    public required string Alphabet { get; init; }

    /// <summary>The fixed value that reward requests carry as "sign".</summary>
    public required string Sign { get; init; }

    /// <summary>The key under which the phone side signs video checks.</summary>
    public required string RiskControlKey { get; init; }

    /// <summary>Whether video checks must be signed.</summary>
    public required bool RiskControl { get; init; }

    public required bool PrivacyAgreement { get; init; }
    public required bool Invitations { get; init; }
    public required bool ChipsAndWindfall { get; init; }
    public required bool PiggyBank { get; init; }
    public required bool FloatingWindow { get; init; }
    public required bool Interstitials { get; init; }
    public required bool Banners { get; init; }

    public required int MaxRequestBytes { get; init; }

    /// <summary>How long an answer is kept for a request that is sent again.</summary>
    public required TimeSpan ResendWindow { get; init; }

    /// <summary>How long, in real time, a video check waits for a reward report that is still on its way.</summary>
    public required TimeSpan RewardReportWait { get; init; }

    /// <summary>How long a sign-in's access token can be used to register.</summary>
    public required TimeSpan AccessTokenLifetime { get; init; }

    public required AdPacing Ads { get; init; }

    /// <summary>The views that the game opens by itself, in order.</summary>
    public required IReadOnlyList<AutoOpenEntry> AutoOpen { get; init; }

    public AppUpdateOffer? AppUpdate { get; init; }

    /// <summary>A pop-up sent with every login.</summary>
    public LoginNotice? LoginNotice { get; init; }

    public required int StartingCoins { get; init; }
    public required int StartingReds { get; init; }
    public required int VideosPerDay { get; init; }
    public required int SpinsPerDay { get; init; }

    /// <summary>The most coins or experience that one request may add or take.</summary>
    public required int MaxResourceChange { get; init; }

    /// <summary>The goal, in hundredths of a yuan, just short of which the windfall balance stops.</summary>
    public required int WindfallGoal { get; init; }

    public required int InvitationReds { get; init; }
    public required int DailySignReds { get; init; }
    public required int FirstEnvelopeReds { get; init; }

    /// <summary>Reds put in the piggy bank, ready to move, so that the tutorial can show the move.</summary>
    public required int FirstEnvelopeSavings { get; init; }

    public required int TutorialSkipReds { get; init; }

    /// <summary>Ordinary red envelopes by size name. Only their reds, experience and windfall are paid.</summary>
    public required IReadOnlyDictionary<string, Prize> Envelopes { get; init; }

    /// <summary>The prizes of a video by event name.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<Prize>> VideoPrizes { get; init; }

    public required IReadOnlyList<Prize> DefaultVideoPrizes { get; init; }

    /// <summary>Extras, one of which is drawn on top of an ordinary video's prize. May be empty.</summary>
    public required IReadOnlyList<Prize> BonusPrizes { get; init; }

    public required IReadOnlyList<ChipPrize> Chips { get; init; }

    /// <summary>The withdrawal options, in display order.</summary>
    public required IReadOnlyList<WithdrawalOption> Withdrawals { get; init; }

    /// <summary>How long a withdrawal that needs review waits before it counts as paid.</summary>
    public required TimeSpan ReviewTime { get; init; }

    public required int BarrageLength { get; init; }

    /// <summary>Reads a settings file.</summary>
    /// <exception cref="InvalidDataException">The file does not hold a whole settings record.</exception>
    public static ServerSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), FileFormat)
                ?? throw new JsonException("The file holds no settings.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
