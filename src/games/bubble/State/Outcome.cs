namespace QuilloLevel;

/// <summary>How the level being played has ended. A continue takes it back to <see cref="None"/>.</summary>
internal enum Outcome
{
    None,
    Won,
    OutOfBalls,
}
