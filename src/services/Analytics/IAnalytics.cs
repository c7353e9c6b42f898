namespace JyCommon;

/// <summary>Where analytics events go. Events may come before the start, or without one.</summary>
public interface IAnalytics
{
    void Start(string appKey, string channel);

    void Event(string name, string label);

    void StartLevel(string level);

    void FinishLevel(string level);

    void FailLevel(string level);
}
