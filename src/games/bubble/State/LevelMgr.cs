namespace QuilloLevel;

/// <summary>The saved progress: the highest opened level and the best stars of each. Levels count from 0.</summary>
internal sealed class LevelMgr
{
    public const int _MaxLv = 4008;
    public const int MaxStars = 3;

    private const string _KeyMaxLv = "LevelMgr._MaxLv";
    private const string _KeyStarLv = "LevelMgr._StarLv";

    private readonly Dictionary<ushort, byte> _StarLv = JsonUtil.LoadMap<ushort, byte>(_KeyStarLv) ?? [];

    public int _OpenMaxLv { get; private set; } = Math.Clamp(PrefsMgr.GetInt(_KeyMaxLv), 0, _MaxLv - 1);

    public int GetStar(int level) => Math.Min((int)_StarLv.GetValueOrDefault((ushort)level), MaxStars);

    public int GetSumStar() => _StarLv.Keys.Sum(level => GetStar(level));

    /// <summary>Books a win, even one without stars. The first win of the highest level opens the next.</summary>
    public void SetStar(int level, int stars)
    {
        bool wasWon = _StarLv.TryGetValue((ushort)level, out byte best);
        if (wasWon && stars <= best && level < _OpenMaxLv) return;

        _StarLv[(ushort)level] = (byte)Math.Max(stars, best);
        UpdateStarLv(level, wasWon);
    }

    private void UpdateStarLv(int level, bool wasWon)
    {
        JsonUtil.SaveMap(_KeyStarLv, _StarLv);
        bool isLast = level == _MaxLv - 1;
        if (level < _OpenMaxLv || (isLast && wasWon)) return;

        _OpenMaxLv = isLast ? level : level + 1;
        PrefsMgr.SetInt(_KeyMaxLv, _OpenMaxLv);
        Msg.CompleteTask(TaskType.CompleteLv);
        Msg.CompleteTask(TaskType.Daily_PlayGame);
        Msg.CompleteTask(TaskType.CompletePlayGame);
    }
}
