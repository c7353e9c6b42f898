namespace Dice;

/// <summary>The top of the play window: the score wheels, the best score and the pause button.</summary>
internal sealed class DiceUI
{
    private const int Places = 5;
    private const int Digits = 10;
    private const float WheelDelaySeconds = 0.3f;
    private const float SpinSeconds = 0.15f;
    private const float LeadingZeroAlpha = 0.4f;

    private readonly Node _Best;

    /// <summary>The wheels, units first.</summary>
    private readonly ListView[] _Array;

    private int _shownScore;

    public DiceUI(DiceMain main)
    {
        main._Wnd.Child("_Pause").OnClick(() => Pause(main));
        _Best = main._Wnd.Child("_Best");
        _Array = [.. Enumerable.Range(1, Places).Select(place => main._Wnd.Child<ListView>($"_Score/_List{place}"))];
        foreach (ListView wheel in _Array)
        {
            wheel.IsVirtual = wheel.IsLooping = true;
            wheel.ItemRenderer = static (digit, item) => item.Text = digit.ToString();
            wheel.Count = Digits;
            wheel.Alpha = wheel == _Array[0] ? 1 : LeadingZeroAlpha;
        }
    }

    public void Reset()
    {
        _Best.Text = GlobalData._HigthScore.ToString();
        Refresh();
    }

    /// <summary>Rolls the wheels one after the other, from the units up to the highest that has changed.</summary>
    public void Refresh()
    {
        int score = GlobalData._Score;
        for (int place = 0, weight = 1; place < Places && score / weight != _shownScore / weight; place++, weight *= Digits)
        {
            // The last wheel has nothing to carry into, and stays put once the score has outgrown it.
            int digit = place == Places - 1 ? score / weight : score / weight % Digits;
            if (digit < Digits) SetScore(place, digit, isLeadingZero: place > 0 && score < weight);
        }

        _shownScore = score;
    }

    private static void Pause(DiceMain main)
    {
        if (!GameCenter.IsPlaying) return;
        main._Collect.HideHint();
        Msg.Send(MsgID.Pause);
    }

    private void SetScore(int place, int digit, bool isLeadingZero)
    {
        ListView wheel = _Array[place];
        Tween.After(place * WheelDelaySeconds, () =>
        {
            wheel.Alpha = isLeadingZero ? LeadingZeroAlpha : 1;
            wheel.ScrollToItem(Digits - 1, animated: true);
            Tween.After(SpinSeconds, () => wheel.ScrollToItem(digit, animated: true));
        });
    }
}
