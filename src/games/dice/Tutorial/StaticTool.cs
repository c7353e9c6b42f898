namespace Dice;

/// <summary>Which lesson is running: A is the first game's tutorial, B follows the first seven ever.</summary>
internal static class StaticTool
{
    public static bool _IsGuideA
    {
        get => PrefsMgr.GetInt("_IsGuideA") == 0;
        set => PrefsMgr.SetInt("_IsGuideA", value ? 0 : 1);
    }

    public static bool _IsGuideB { get; set; }

    public static bool IsInLesson => _IsGuideA || _IsGuideB;
}
