namespace IndieDream.Ui;

/// <summary>The texts of the warning pop-ups.</summary>
public static class CautionWord
{
    public const string NotOpen = "计算出行时间后未营业！";
    public const string NotEnoughAction = "没有力气做这个！";
    public const string NotEnoughMoney = "你太穷了！";
    public const string NeedClean = "需要干净";
    public const string NeedCham = "需要魅力";
    public const string NotEnoughHealthy = "需要健康";
    public const string NotInTime = "时间未到！";
    public const string NeedFeeling = "需要好感度";
    public const string LowClean = "你太脏辣！小心身体！";
    public const string LateSleep = "你应该很困啦！小心身体！";
    public const string NeedOrign = "你的灵感还没到100%！";
    public const string PurchaseOK = "购买成功，明天10点送货";
    public const string NotEnoughGift = "没有可以送的礼物";
    public const string WrongGameName = "游戏名不能为空，不能与已创建的重复";
    public const string NameCantNull = "名字不能为空";
    public const string NotEnoughCount = "数量不够";
    public const string NeedNewHome = "当前的房子无法加入宠物和女友";
    public const string CantTakeHome = "已经有一名女友";
    public const string StudioInClose = "工作室倒闭了！";
    public const string NeedMoreJobDesk = "没有空闲的工位了！";
    public const string MemberLeave = "由于工作压抑一名员工离职了！";
    public const string NotEnoughScore = "积分不够！";
}
