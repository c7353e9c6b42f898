using System.Globalization;

namespace JyCommon;

/// <summary>Rolls a label from one number to the next. Its owner ticks it; times are milliseconds.</summary>
public sealed class UILabelInt(Label label)
{
    /// <summary>The numbers that have yet to show.</summary>
    private readonly Queue<int> _Arrays = [];

    private int _Value;
    private int _WaitTime;
    private int _Time;
    private int _MaxTime = 60;
    private Action? _StartAction;
    private Action? _EndAction;

    /// <summary>Plain digits, as every other number of the game shows.</summary>
    private static string Shown(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void SetValueNow(int value)
    {
        _Arrays.Clear();
        _Value = value;
        label.Text = Shown(value);
    }

    /// <summary>Counts from the last target to a new one in so many steps, or by ones if it is nearer than that.</summary>
    public void SetValue(int value, int waitTime, Action? start, Action? end, int stepTime, int steps)
    {
        (_WaitTime, _MaxTime, _StartAction, _EndAction) = (waitTime, stepTime, start, end);

        int distance = value - _Value;
        int stride = steps == 0 ? 0 : distance / steps;
        if (stride == 0 && distance != 0) (_MaxTime, stride, steps) = ((int)((float)steps / distance * stepTime), 1, distance);

        _Arrays.Clear();
        for (int i = 0; i < steps; i++) _Arrays.Enqueue(_Value + i * stride);
        _Arrays.Enqueue(value);
        _Value = value;
    }

    public void OnUpdate(int tick)
    {
        _WaitTime = Math.Max(_WaitTime - tick, 0);
        if (_WaitTime > 0) return;

        Action? start = _StartAction;
        _StartAction = null;
        start?.Invoke();

        _Time -= tick;
        if (_Time >= 0) return;
        _Time = _MaxTime;
        if (!_Arrays.TryDequeue(out int frame)) return;

        label.Text = Shown(frame);
        if (_Arrays.Count == 0) _EndAction?.Invoke();
    }
}
