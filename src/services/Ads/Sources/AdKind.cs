namespace JyCommon;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdKind
{
    Interstitial,
    Video,
    RewardedInterstitial,
}

public enum AdPosition
{
    Top,
    Bottom,
}

public enum BannerSize
{
    /// <summary>As wide as the screen.</summary>
    Adaptive,
    Standard,
    MediumRectangle,
}

/// <summary>An empty unit id leaves the choice to the source.</summary>
public readonly record struct AdRequest(string UnitId, string Keyword);
