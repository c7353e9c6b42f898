namespace JyCommon;

/// <summary>The steps of an orderly exit, in their order. Each may feed the later ones; the preference cache comes last.</summary>
public enum ExitStep
{
    Refunds,
    OpenGifts,
    CoinFlights,
}

/// <summary>A manager that holds something which must not be lost at an orderly exit.</summary>
public interface IExitFlush
{
    ExitStep ExitStep { get; }

    void FlushAtExit();
}
