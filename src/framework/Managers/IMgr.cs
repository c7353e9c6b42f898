namespace JyCommon;

/// <summary>A manager: one feature, built by the registry and alive until the exit.</summary>
public interface IMgr
{
    /// <summary>Runs once, after all managers of the same start-up phase have been constructed.</summary>
    void InitMgr();
}
