namespace WaterSort;

internal enum GuideArrow
{
    None,

    /// <summary>Marks the target of a pour.</summary>
    Small,
    Big,
}

/// <summary>One step of the tutorial.</summary>
/// <param name="Message">The message that shows it.</param>
/// <param name="Bottle">The bottle that every tap then means.</param>
/// <param name="Arrow">The arrow over that bottle.</param>
/// <param name="Text">The key of its text.</param>
/// <param name="Color">The liquid whose colour the words between {0} and {1} take.</param>
internal sealed record GuideStep(MsgID Message, int Bottle, GuideArrow Arrow, string Text, int Color = 0);
