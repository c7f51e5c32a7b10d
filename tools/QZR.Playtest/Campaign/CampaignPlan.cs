using QZR.Playtest.Bots;

namespace QZR.Playtest.Campaign;

/// <summary>Who plays a campaign, and how far.</summary>
internal sealed record CampaignPlan(int Seed)
{
    /// <summary>The level to end after; unset, the story's last.</summary>
    public int? Levels { get; init; }

    public BotStyle Style { get; init; }

    /// <summary>False for a player who claims rewards but never summons, ascends or draws a talent.</summary>
    public bool Spends { get; init; } = true;

    /// <summary>Only a good player who spends is meant to get through.</summary>
    public bool IsHandicapped => Style == BotStyle.Careless || !Spends;

    /// <summary>
    /// The defeats on one level that stop the player. No level should take more than twelve tries;
    /// the good player goes on for longer, so that the report shows by how much one does.
    /// </summary>
    public int Patience => IsHandicapped ? 12 : 24;
}
