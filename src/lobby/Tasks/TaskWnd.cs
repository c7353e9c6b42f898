/*
 * Shows one unclaimed task of each kind as a row, with a claim button, a way to work on it, or a
 * label for waiting. RefashList takes the rows from TaskDataMgr and ShowTask fills them. A claim
 * marks the task, fades its row and refreshes the list when the fade ends. Leaving for a game only
 * notes it in _Jump; OnClose sends the message after asking for the main window. The ten-claim
 * gift is recomputed from the stored groups and the claim count.
 */
namespace JyCommon;

/// <summary>The tasks' tab page: claims, the way to what is still to do, and the gift for every ten claims.</summary>
internal sealed class TaskWnd(TaskDataMgr tasks) : LobbyWnd
{
    private const string _JsonLevelReward = "_JsonLevelReward";
    private const int VideoCoins = 100;

    private List<TaskData> _TaskData = [];
    private BottomCom _BottomCom = null!;
    private ListView _List = null!;
    private ProgressBar _TaskBar = null!;
    private Component _LibaoBtn = null!;

    /// <summary>A claimed row that fades out. Until it has gone, the list stays as it is.</summary>
    private Component? _fading;

    /// <summary>The game to start once the window has closed.</summary>
    private LobbyIndex? _Jump;

    public override string _WndName => "TaskWnd";

    /// <summary>True keeps a paused game paused when the window closes.</summary>
    public bool _NotContinuePlay { get; set; }

    protected override bool _CanCloseForBlank => false;

    public override bool OnUpdate(int tick)
    {
        _BottomCom.Update();
        _List.Height = _BottomCom.Edge - _List.Y;
        return true;
    }

    public override void ChangeLge() => SetTitle("任务！");

    public void RefashList()
    {
        // Progress reports can arrive during the fade, and filling the rows then would cut it
        // short. The end of the fade calls this method again.
        if (_fading?.Transition("Hidden").IsPlaying == true) return;

        _fading = null;
        // Replaced before the count is set, because the renderer indexes _TaskData by row.
        _TaskData = tasks.GetShowData();
        _List.Count = _TaskData.Count;
        _Wnd.Child("_AllDone").Visible = _TaskData.Count == 0;
        RefashMaxClaim();
    }

    protected override void OnOpen()
    {
        _Jump = null;
        _BottomCom = new BottomCom(_Wnd.Child<Component>("_Bottom"), TabPage.Tasks);
        _List = _Wnd.Child<ListView>("_List");
        _List.ItemRenderer = (index, row) => ShowTask(row, _TaskData[index]);
        _TaskBar = _Wnd.Child<ProgressBar>("_Bar");
        _LibaoBtn = _TaskBar.Child<Component>("_LibaoBtn");
        _LibaoBtn.OnClick(PayMilestones);
        base.OnOpen();
    }

    protected override void OnShow()
    {
        _BottomCom.RefashDefult();
        RefashList();
        _List.ScrollTo(0);
    }

    protected override void OnClose()
    {
        if (!_NotContinuePlay) Msg.Send(MsgID.Play);
        Msg.Send(MsgID.OpenMain);
        if (_Jump is { } game) Msg.Send(MsgInt.MainSelectGame, (int)game);
        base.OnClose();
    }

    private void ShowTask(Component row, TaskData task)
    {
        // A row may have faded out for an earlier task and must be made visible again.
        row.Transition("Hidden").Stop();
        row.Alpha = 1;
        row.Child("title")._MText = task._Title;
        row.Child("desc").MTextFormat(task._Desc, task._MaxProgress != 0 ? task._MaxProgress : task._StrValue);
        row.Child("coinLab").Text = $"+{task._Reward}";
        row.Controller("quick").On = task._IsDaily == 1;
        ShowPicture(row, TaskKinds.PictureOf(task._Type));

        ProgressBar bar = row.Child<ProgressBar>("bar");
        // A claimable task with a target of 0 gets a maximum of 1, so that progress of 1 or more
        // shows a full bar, not 0 of 0.
        bar.Max = task._MaxProgress == 0 && task._CanClaim ? 1 : task._MaxProgress;
        bar.Value = Math.Min(task._Progress, bar.Max);

        Action? goTo = task._CanClaim ? null : WayTo(task._Type);
        Offer(row.Child("_ClaimBtn"), task._CanClaim ? () => Claim(row, task) : null);
        Offer(row.Child("_GoToBtn"), goTo);
        row.Child("_WaitLab").Visible = !task._CanClaim && goTo is null;

        static void Offer(Node button, Action? click)
        {
            button.Visible = click is not null;
            button.OnClick(click);
        }
    }

    /// <summary>A game's tile fills the frame, and a symbol stands inside it.</summary>
    private void ShowPicture(Component row, string item)
    {
        bool isTile = item.StartsWith("tile-", StringComparison.Ordinal);
        row.Child("scene").Visible = isTile;
        row.Child(isTile ? "scene" : "symbol").Icon = Packages.Address(_PkgName, item);
    }

    private Action? WayTo(TaskType kind) => kind switch
    {
        TaskType.Daily_Ads or TaskType.LJ_LookAds => () => Rewards.ForVideo(PayForVideo),
        TaskType.Daily_Share => () => Msg.Send(MsgID.OnShare),
        _ => TaskKinds.GamesFor(kind) is { } games ? () => LeaveFor(games) : null,
    };

    private void LeaveFor(LobbyIndex[] games)
    {
        // An empty array leaves _Jump null: the window closes to the lobby and no game starts.
        if (games.Length > 0) _Jump = games[Chance.Range(0, games.Length)];
        Close();
    }

    private void PayForVideo()
    {
        this.Credit(VideoCoins, $"任务界面直接看视频：{VideoCoins}");
        this.ShowFlight(AppParam.offxy);
    }

    private void Claim(Component row, TaskData task)
    {
        // A second click while the row fades must not pay twice.
        if (task._Claimed) return;

        tasks.Claim(task);
        // This and the start of the fade come before the credit, so that a refresh during the
        // credit leaves the row alone.
        _fading = row;
        row.Transition("Hidden").Play(RefashList);
        this.Credit(task._Reward, $"任务奖励：{task._Reward}");
        this.ShowFlight(row.Child("icon").GlobalCenter);
    }

    private Milestones LoadMilestones() =>
        new(JsonUtil.fromJson<List<int>>(PrefsMgr.GetString(_JsonLevelReward)) ?? [], tasks.ClaimedCount);

    private void RefashMaxClaim()
    {
        _TaskBar.Max = Milestones._LevelNum;
        _TaskBar.Value = LoadMilestones().Progress;
        // With 23 claims and only the first gift paid, the groups are -1, 10 and 3. Progress is
        // then 10 and the button is ready; once the second gift is paid it falls to 3.
        _LibaoBtn.Touchable = _LibaoBtn.Controller("ready").On = _TaskBar.Value >= _TaskBar.Max;
    }

    private void PayMilestones()
    {
        Milestones milestones = LoadMilestones();
        int coins = milestones.Collect();
        DisTouch();
        // Paid groups are stored as -1 before the coins are credited, so reloading them can't pay
        // the same gift again.
        PrefsMgr.SetString(_JsonLevelReward, JsonUtil.toJson(milestones.Groups));
        this.Credit(coins, $"task_满10关奖励：{coins}");
        this.ShowFlight(_LibaoBtn.GlobalCenter, CanTouch);
        RefashMaxClaim();
    }
}
