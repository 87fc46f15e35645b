namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The privacy policy and the user agreement shown at the first start and from the options, in English
/// and Chinese. They say what this desktop game really keeps and sends; {0} is where it keeps it
/// (<see cref="KeptIn"/>: the data folder, or that it cannot be used).
/// </summary>
public static class ConsentTexts
{
    public const string PrivacyTitle = "PRIVACY POLICY  隐私政策";
    public const string AgreementTitle = "USER AGREEMENT  用户协议";
    public const string Accept = "ACCEPT  同意";
    public const string Refuse = "REFUSE  拒绝";
    public const string Close = "CLOSE  关闭";
    public const string WithdrawAndQuit = "REFUSE AND QUIT  拒绝并退出";
    public const string Starting = "Starting…  正在启动…";
    public const string OptionsButton = "PRIVACY & TERMS";
    public const string ShowAgreement = "USER AGREEMENT  用户协议";

    public const string PrivacyEnglish =
        "Mage Legions is a single-player game that runs on this computer.\n\n" +
        "What it stores: your options (language, combat speed, key bindings, volumes and the like), your progress " +
        "(Blood Shards, power-ups, mages bought, difficulties beaten, the last map played, hints already shown) and " +
        "this consent. {0}\n\n" +
        "What it sends: nothing, with one exception. If you redeem a gift code, the code you enter is sent to the " +
        "publisher's gift-code service, together with a number made from the time of your first redemption that " +
        "tells this installation apart, so that the code can be checked. No name, account, contact details, " +
        "advertising identifier or usage statistics are collected or sent.\n\n" +
        "Rewarded videos in this edition are shown by the game itself and send nothing. Links such as the store " +
        "page open in your web browser.\n\n" +
        "To remove everything the game stores, delete its data folder.";

    public const string PrivacyChinese =
        "《法师军团》是一款在本电脑上运行的单机游戏。\n\n" +
        "游戏保存的内容：你的设置（语言、战斗速度、按键、音量等）、你的进度（钻石、强化、已购买的法师、已通过的难度、" +
        "上次游玩的地图、已显示过的提示）以及本次同意记录。{0}\n\n" +
        "游戏发送的内容：无，只有一个例外。当你兑换礼包码时，你输入的礼包码会连同一个由首次兑换时间生成、" +
        "用于区分本次安装的编号，一起发送到发行商的礼包码服务以便核验。游戏不收集也不发送任何姓名、账号、" +
        "联系方式、广告标识或使用统计。\n\n" +
        "本版本的奖励视频由游戏自身显示，不发送任何数据。商店页面等链接会在你的浏览器中打开。\n\n" +
        "如需删除游戏保存的全部内容，请删除其数据文件夹。";

    /// <summary>
    /// Where the privacy policy says things are kept: the data folder when the game can use it; when it
    /// cannot (the path is a file, or may not be created), the folder is not named and the text says nothing is kept.
    /// </summary>
    public static (string English, string Chinese) KeptIn(string? usableFolder) => usableFolder != null
        ? ("They are kept in files in your data folder on this computer:\n" + usableFolder,
           "这些内容保存在本电脑的数据文件夹中：\n" + usableFolder)
        : ("They are normally kept in files in your data folder on this computer, but that folder cannot be used now, so nothing is kept.",
           "这些内容通常保存在本电脑的数据文件夹中，但该文件夹目前无法使用，因此不会保存任何内容。");

    public const string AgreementEnglish =
        "By playing Mage Legions you agree to the following.\n\n" +
        "1. The game is for your own, non-commercial entertainment.\n" +
        "2. Do not modify the game, sell copies of it or pass on its content.\n" +
        "3. Each gift code can be used once, as issued, and has no cash value.\n" +
        "4. The game is provided as it is. It keeps your progress carefully, but stored data can still be lost, " +
        "for example when the data folder is deleted.\n" +
        "5. You can withdraw your consent at any time in the options: the game then closes and asks again at the " +
        "next start.\n\n" +
        "If you do not agree, choose REFUSE: the game closes and stores nothing.";

    public const string AgreementChinese =
        "开始游玩《法师军团》即表示你同意以下条款。\n\n" +
        "1. 本游戏仅供你个人非商业娱乐使用。\n" +
        "2. 请勿修改本游戏、出售其复制品或传播其内容。\n" +
        "3. 每个礼包码按发放规则仅可使用一次，不具有现金价值。\n" +
        "4. 本游戏按现状提供。游戏会妥善保存你的进度，但已保存的数据仍可能丢失，例如数据文件夹被删除时。\n" +
        "5. 你可以随时在设置中撤回同意：游戏随即关闭，并在下次启动时再次询问。\n\n" +
        "如不同意，请选择“拒绝”：游戏将关闭，且不会保存任何内容。";
}
