/*
 * Builds trees of scene nodes and opens nothing itself: buttons name the calls they make as
 * strings, and behaviours are attached by name with the paths of the nodes they handle. Such a
 * path, for example "Windows/MenuWindow/Seikou", is spelled from the node names down from the
 * root, so a renamed or moved node needs its path changed too, often in another method such as
 * Screens. The private window methods all go through Window for shade and frame, then lay text and
 * buttons on top with the small builders at the end. Positions count from the middle of the
 * window, with negative y upwards.
 */
using System.Text.Json.Nodes;
using RoomBuilder.Scene;
using RoomBuilder.Views;

namespace RoomBuilder.Room;

/// <summary>
/// The room's windows, each parked off the canvas where its behaviour slides it from and back to,
/// with a shade over the whole screen that keeps taps off the room while it is open; the windows'
/// controller; the quit dialog; the ads and the cover of the resume ad.
/// </summary>
public static class Windows
{
    /// <summary>
    /// Dark ink for whatever is written on the button picture, which the push buttons and the
    /// menu's switches share; text straight on a window's frame takes Look.PaleInk instead.
    /// </summary>
    private const string ButtonInk = "#2a1a10";

    /// <summary>
    /// One object shared by the windows that have a Close button, and by the menu's corner picture
    /// as its name, so a change of wording here reaches them all. The constructor takes the English
    /// text and the indexer adds the other languages.
    /// </summary>
    public static readonly Words Close = new Words("Close") { ["ja"] = "閉じる", ["ko"] = "닫기", ["zh-Hant"] = "關閉" };

    /// <summary>
    /// Later windows draw on top: the how-to (opened from the menu) and the story over the menu,
    /// the story over the how-to at the start, the links, the back-to-title and the music over the menu.
    /// </summary>
    public static SceneNode All() => new SceneNode("Windows").Carrying("LargerText").With(
        MenuWindow(), HowtoWindow(), StoryWindow(), SnsWindow(), HintWindow(), TitleBackWindow(), Hud.MusicWindow());

    /// <summary>
    /// Each language holds the same seven points, one to a line, and they name controls by their
    /// place on the screen (magnifier top left, menu top right). Moving such a control or changing
    /// a key means editing all four texts. Page's text box ends at y 420 and the Close button,
    /// centred on 500 and 120 high, begins at 440, which leaves 20 between them.
    /// </summary>
    private static SceneNode HowtoWindow() => Window("HowtoWindow", -3000, 900, 1200,
        HeadingOf(new Words("How to play") { ["ja"] = "遊び方", ["ko"] = "게임 방법", ["zh-Hant"] = "遊戲玩法" }, 1200),
        Page(40, new Words(
            "• Tap anything that catches your eye to look closer.\n" +
            "• The arrows turn you to the next wall or take you back.\n" +
            "• Tap a slot of the item bar to select its item, then tap the place where you want to use it.\n" +
            "• The magnifier button at the top left shows the selected item up close; some items change there.\n" +
            "• Save your progress from the menu at the top right.\n" +
            "• Stuck? The ? button at the top tells you where to look next.\n" +
            "• Hold Space (or a gamepad's X) to see everything you can tap; Tab and Enter play without a mouse.")
        {
            ["ja"] =
                "・気になる場所をタップすると、近づいて調べられます。\n" +
                "・矢印で隣の壁へ向きを変えたり、前の場所へ戻ったりできます。\n" +
                "・アイテム欄の枠をタップしてアイテムを選び、使いたい場所をタップします。\n" +
                "・左上の虫めがねボタンで、選んだアイテムを大きく見られます。そこで形が変わるアイテムもあります。\n" +
                "・進み具合は右上のメニューからセーブできます。\n" +
                "・行き詰まったら、上の「？」ボタンで次に調べる場所がわかります。\n" +
                "・スペースキー（ゲームパッドのX）を押している間、タップできる場所がわかります。TabとEnterでマウスなしでも遊べます。",
            ["ko"] =
                "• 눈에 띄는 곳을 탭하면 가까이 다가가 살펴볼 수 있습니다.\n" +
                "• 화살표로 옆 벽으로 돌아서거나 이전 장소로 돌아갑니다.\n" +
                "• 아이템 칸을 탭해 아이템을 고른 다음, 사용하고 싶은 곳을 탭하세요.\n" +
                "• 왼쪽 위의 돋보기 버튼으로 고른 아이템을 크게 볼 수 있습니다. 그곳에서 모양이 바뀌는 아이템도 있습니다.\n" +
                "• 진행 상황은 오른쪽 위의 메뉴에서 저장할 수 있습니다.\n" +
                "• 막히면 위쪽의 ? 버튼이 다음에 살펴볼 곳을 알려 줍니다.\n" +
                "• 스페이스 키(게임패드의 X)를 누르고 있으면 탭할 수 있는 곳이 모두 표시됩니다. Tab과 Enter로 마우스 없이도 할 수 있습니다.",
            ["zh-Hant"] =
                "• 點擊在意的地方，就能靠近仔細查看。\n" +
                "• 用箭頭轉向旁邊的牆，或回到上一個地方。\n" +
                "• 點擊道具欄的格子選取道具，再點擊想使用的地方。\n" +
                "• 左上角的放大鏡按鈕可以放大查看選取的道具，有些道具會在那裡產生變化。\n" +
                "• 可以從右上角的選單儲存進度。\n" +
                "• 卡關時，上方的「？」按鈕會告訴你接下來該看哪裡。\n" +
                "• 按住空白鍵（或手把的X鍵）會標出所有能點擊的地方；用Tab和Enter不需滑鼠也能遊玩。",
        }),
        PushButton("Close", Close, 0, 500, 320, ["MovesWindow.CloseHowtoplay"]));

    /// <summary>
    /// The string pieces are joined exactly as written: the English and Korean ones end in a space
    /// where a sentence goes on in the next piece, while the Japanese and Chinese ones need none.
    /// Keep that when rewrapping, or words run together or gaps appear. The blank lines between the
    /// three paragraphs come from the doubled line breaks.
    /// </summary>
    private static SceneNode StoryWindow() => Window("StoryWindow", -7500, 900, 1200,
        HeadingOf(new Words("The Old Study") { ["ja"] = "古い書斎", ["ko"] = "오래된 서재", ["zh-Hant"] = "古老的書房" }, 1200),
        Page(38, new Words(
            "You wake in an armchair with a dull ache behind your eyes. Dust drifts in the grey light of a single window; " +
            "the air smells of old paper, lamp oil and cold brass.\n\n" +
            "It is someone's study, left alone for a long time: a writing desk, a wall of books, a clock stopped at a forgotten hour. " +
            "The door is barred from the inside, and you cannot remember how you came here.\n\n" +
            "Somewhere in this room lies the way out.")
        {
            ["ja"] =
                "ひじ掛け椅子の上で目を覚ますと、頭の奥が鈍く痛んだ。ひとつきりの窓から差す灰色の光の中を、ほこりが漂っている。" +
                "古い紙とランプの油、冷えた真鍮のにおいがする。\n\n" +
                "長いあいだ誰も訪れていない、誰かの書斎らしい。書き物机に壁一面の本、いつとも知れない時刻で止まった時計。" +
                "扉は内側からかんぬきで閉ざされ、どうやってここへ来たのかも思い出せない。\n\n" +
                "この部屋のどこかに、外へ出る道があるはずだ。",
            ["ko"] =
                "안락의자에서 눈을 뜨자 눈 안쪽이 묵직하게 아파 온다. 하나뿐인 창문으로 스며드는 잿빛 빛 속에 먼지가 떠다닌다. " +
                "낡은 종이와 등잔 기름, 차가운 놋쇠 냄새가 난다.\n\n" +
                "오랫동안 아무도 찾지 않은 누군가의 서재다. 책상, 벽을 가득 채운 책, 언제인지 모를 시각에 멈춘 시계. " +
                "문은 안쪽에서 빗장으로 막혀 있고, 어떻게 여기에 왔는지도 기억나지 않는다.\n\n" +
                "이 방 어딘가에 밖으로 나가는 길이 있을 것이다.",
            ["zh-Hant"] =
                "你在一張扶手椅上醒來，眼睛深處隱隱作痛。唯一一扇窗透進灰濛濛的光，灰塵在光裡飄浮；" +
                "空氣中有舊紙、燈油和冰冷黃銅的氣味。\n\n" +
                "這是某個人的書房，已經很久沒有人來過：一張書桌、一整面牆的書、一座停在不知何時的時鐘。" +
                "門從裡面被鐵條擋住，你也想不起自己是怎麼來到這裡的。\n\n" +
                "離開的路，就藏在這個房間的某處。",
        }),
        PushButton("Close", Close, 0, 500, 320, ["MovesWindow.CloseStory"]));

    /// <summary>
    /// The six plain buttons come from the table, in its order; the four switches follow, placed by
    /// counting on from the table's length, and then the close button and the two save notices. The
    /// names of the switches and notices are part of paths given to behaviours here and in Screens.
    /// </summary>
    private static SceneNode MenuWindow()
    {
        (string Name, Words Label, string Call)[] rows =
        [
            ("Save", new Words("Save") { ["ja"] = "セーブ", ["ko"] = "저장", ["zh-Hant"] = "儲存" }, "MovesWindow.Save"),
            ("Howto", new Words("How to play") { ["ja"] = "遊び方", ["ko"] = "게임 방법", ["zh-Hant"] = "遊戲玩法" }, "MovesWindow.OpenHowtoplay"),
            ("Music", new Words("Music") { ["ja"] = "音楽", ["ko"] = "음악", ["zh-Hant"] = "音樂" }, "BgmManager.OpenBgmWindow"),
            ("Follow", new Words("Follow us") { ["ja"] = "フォローする", ["ko"] = "팔로우하기", ["zh-Hant"] = "追蹤我們" }, "MovesWindow.SNSOpen"),
            ("Games", new Words("More games") { ["ja"] = "ほかのゲーム", ["ko"] = "다른 게임", ["zh-Hant"] = "更多遊戲" }, "MovesWindow.GamesApp"),
            ("TitleBack", new Words("Back to title") { ["ja"] = "タイトルへ戻る", ["ko"] = "타이틀로 돌아가기", ["zh-Hant"] = "返回標題畫面" }, "MovesWindow.TitleBackOpen"),
        ];
        // Ten rows in the window of 1600: the first (Save) and the close button keep their places, which the players' build check taps.
        const double firstRow = -545, rowStep = 120, rowHeight = 110, height = 1600;
        // Centre of row i, counted from 0: Save is at -545, the sixth button at 55, the first
        // switch (i = 6) at 175 and the last (i = 9) at 535. A step of 120 with rows 110 high
        // leaves a gap of 10.
        double RowY(int i) => firstRow + i * rowStep;
        // Made with its heading only; the rest is appended to Children below, and so is drawn over
        // the shade and the frame, which Window puts in first.
        var window = Window("MenuWindow", 3000, 900, height, HeadingOf(new Words("Menu") { ["ja"] = "メニュー", ["ko"] = "메뉴", ["zh-Hant"] = "選單" }, height));
        // A further table entry pushes the four switches down by one step. There is no room for
        // that as it stands: the last row ends at 590 and the save notices begin at 605, so an
        // eleventh row, centred on 655, would lie under them.
        window.Children.AddRange(rows.Select((r, i) => PushButton(r.Name, r.Label, 0, RowY(i), 600, [r.Call], rowHeight)));
        // Unlike the switches after it, this row carries no behaviour of its own: its On and Off
        // nodes are handed to MovesWindow in Screens, as largerOn and largerOff.
        window.Children.Add(SwitchRow("LargerText", new Words("Larger text") { ["ja"] = "文字を大きく", ["ko"] = "글자 크게", ["zh-Hant"] = "放大文字" }, "MovesWindow.LargerTextToggle", RowY(rows.Length), rowHeight));
        // The behaviour sits on the row itself but still gets full paths from the root, so the
        // row's name appears both as the node's name and inside each path.
        window.Children.Add(SwitchRow("ReduceMotion", new Words("Reduce motion") { ["ja"] = "動きを減らす", ["ko"] = "움직임 줄이기", ["zh-Hant"] = "減少動態效果" }, "MotionSwitch.ReduceMotionToggle", RowY(rows.Length + 1), rowHeight)
            .Carrying("MotionSwitch", new JsonObject { ["On"] = "Windows/MenuWindow/ReduceMotion/On", ["Off"] = "Windows/MenuWindow/ReduceMotion/Off" }));
        // NotAvailable is 560 wide and centred on the row, so it lies across the label as well as
        // the On and Off texts. Shown together with them it would be unreadable, and VoiceSwitch
        // is therefore given all four nodes to handle.
        window.Children.Add(SwitchRow("SelfVoicing", new Words("Self-voicing") { ["ja"] = "読み上げ", ["ko"] = "음성 읽기", ["zh-Hant"] = "語音朗讀" }, "VoiceSwitch.SelfVoicingToggle", RowY(rows.Length + 2), rowHeight)
            .With(new SceneNode("NotAvailable").Hidden().At(0, -4).Sized(560, 100).Saying(new Words("Speech not available") { ["ja"] = "読み上げは使えません", ["ko"] = "음성 읽기를 쓸 수 없음", ["zh-Hant"] = "無法使用語音朗讀" }, 46, ButtonInk))
            .Carrying("VoiceSwitch", new JsonObject
            {
                ["On"] = "Windows/MenuWindow/SelfVoicing/On", ["Off"] = "Windows/MenuWindow/SelfVoicing/Off",
                ["Label"] = "Windows/MenuWindow/SelfVoicing/Label", ["NotAvailable"] = "Windows/MenuWindow/SelfVoicing/NotAvailable",
            }));
        // Last of the ten rows, centred on 535 and ending at 590, just above the save notices.
        window.Children.Add(SwitchRow("SoundCaptions", new Words("Sound captions") { ["ja"] = "効果音の字幕", ["ko"] = "소리 자막", ["zh-Hant"] = "音效字幕" }, "CaptionSwitch.SoundCaptionsToggle", RowY(rows.Length + 3), rowHeight)
            .Carrying("CaptionSwitch", new JsonObject { ["On"] = "Windows/MenuWindow/SoundCaptions/On", ["Off"] = "Windows/MenuWindow/SoundCaptions/Off" }));
        // Sits in the top right corner: y is worked out from the window's height (-800 + 60 =
        // -740), so it follows the top edge, while the rows stand at fixed places. It is only a
        // picture with no label node, so its words are given through Called.
        window.Children.Add(new SceneNode("Close").At(390, -height / 2 + 60).Sized(100, 100).Showing("ui/close.svg").Calling(["MovesWindow.MenuClose"]).Called(Close));
        // The controller shows one of the two after a save; both start hidden.
        window.Children.Add(Notice("Seikou", new Words("Saved.") { ["ja"] = "セーブしました。", ["ko"] = "저장했습니다.", ["zh-Hant"] = "已儲存。" }));
        // Lies at exactly the same place as Seikou, so one has to be hidden before the other is
        // shown.
        window.Children.Add(Notice("Shippai", new Words("Could not save. Please try again.")
        {
            ["ja"] = "セーブできませんでした。もう一度お試しください。",
            ["ko"] = "저장하지 못했습니다. 다시 시도해 주세요.",
            ["zh-Hant"] = "無法儲存，請再試一次。",
        }));
        return window;
    }

    /// <summary>
    /// The four links stand 140 apart, which leaves 20 between buttons 120 high; Close is set 160
    /// below the last link, and its lower edge at 420 stays inside the frame's 450.
    /// </summary>
    private static SceneNode SnsWindow() => Window("SnsWindow", -6500, 900, 900,
        HeadingOf(new Words("Follow us") { ["ja"] = "フォローする", ["ko"] = "팔로우하기", ["zh-Hant"] = "追蹤我們" }, 900),
        PushButton("Profile", new Words("The studio's profile") { ["ja"] = "スタジオのプロフィール", ["ko"] = "스튜디오 프로필", ["zh-Hant"] = "工作室的個人檔案" }, 0, -220, 640, ["MovesWindow.FollowTwitter"]),
        PushButton("Page", new Words("The studio's page") { ["ja"] = "スタジオのページ", ["ko"] = "스튜디오 페이지", ["zh-Hant"] = "工作室的粉絲專頁" }, 0, -80, 640, ["MovesWindow.FollowFacebook"]),
        PushButton("Channel", new Words("The studio's video channel") { ["ja"] = "スタジオの動画チャンネル", ["ko"] = "스튜디오 동영상 채널", ["zh-Hant"] = "工作室的影片頻道" }, 0, 60, 640, ["MovesWindow.FollowYouTube"]),
        PushButton("Forum", new Words("The game's forum") { ["ja"] = "このゲームの掲示板", ["ko"] = "이 게임의 게시판", ["zh-Hant"] = "本遊戲的討論區" }, 0, 200, 640, ["MovesWindow.OnBBSgoto"]),
        PushButton("Close", Close, 0, 360, 320, ["MovesWindow.SNSClose"]));

    // The room's own hint first (HintText writes the nearest step in the player's language, a level
    // at a time: where to look, what to do, the answer), then the video.
    private static SceneNode HintWindow() => Window("HintWindow", -9000, 900, 1100,
        HeadingOf(new Words("Hint") { ["ja"] = "ヒント", ["ko"] = "힌트", ["zh-Hant"] = "提示" }, 1100),
        new SceneNode("NextStep").At(0, -210).Sized(760, 320).Saying("", 44, Look.PaleInk, "left").FromTop()
            .Carrying("HintText", new JsonObject { ["more"] = "Windows/HintWindow/More" }),
        PushButton("More", new Words("Tell me more") { ["ja"] = "もっと教えて", ["ko"] = "더 알려 주세요", ["zh-Hant"] = "再多說一點" }, 0, 40, 600, ["MovesWindow.HintMore"]),
        Body(170, 110, 34, new Words("Still stuck? Watch the hint video for this room.\nA short video ad plays first.")
        {
            ["ja"] = "それでも行き詰まったら、この部屋のヒント動画をどうぞ。\n最初に短い動画広告が流れます。",
            ["ko"] = "그래도 막혔나요? 이 방의 힌트 영상을 보세요.\n먼저 짧은 동영상 광고가 재생됩니다.",
            ["zh-Hant"] = "還是卡關嗎？來看看這個房間的提示影片吧。\n影片開始前會先播放一段簡短的廣告。",
        }, "center"),
        PushButton("HintVideo", new Words("Watch the hint video") { ["ja"] = "ヒント動画を見る", ["ko"] = "힌트 영상 보기", ["zh-Hant"] = "觀看提示影片" }, 0, 285, 600,
            ["AdMaioMovie.MoviePlay", "MovesWindow.HintYoutube"]),
        PushButton("Close", Close, 0, 420, 320, ["MovesWindow.HintClose"]));

    /// <summary>
    /// Two behaviours work on this window: MovesWindow opens it from the menu and closes it on No,
    /// while Yes goes to TitleDaiarogu. Screens gives both of them its path, so a new name has to
    /// be entered there twice.
    /// </summary>
    private static SceneNode TitleBackWindow() => Window("TitleBackWindow", 6500, 900, 620,
        Question(new Words("Go back to the title?\nProgress since your last save is lost.")
        {
            ["ja"] = "タイトルに戻りますか？\n最後にセーブしてからの進み具合は失われます。",
            ["ko"] = "타이틀로 돌아갈까요?\n마지막으로 저장한 뒤의 진행 상황은 사라집니다.",
            ["zh-Hant"] = "要返回標題畫面嗎？\n上次儲存之後的進度將會遺失。",
        }, 48),
        // The banners live outside the scene: they go before the title comes.
        PushButton("Yes", new Words("Go back") { ["ja"] = "戻る", ["ko"] = "돌아가기", ["zh-Hant"] = "返回" }, -200, 170, 340,
            ["AdmobHeader.HeaderHide", "AdmobFooter.FooterHide", "TitleDaiarogu.PushYesBot"]),
        PushButton("No", new Words("Stay") { ["ja"] = "続ける", ["ko"] = "계속하기", ["zh-Hant"] = "繼續玩" }, 200, 170, 340, ["MovesWindow.TitleBackClose"]));

    /// <summary>The back key's quit dialog on a phone; the last root, so it draws over everything.</summary>
    public static SceneNode Quit() =>
        new SceneNode("Quit").Carrying("Daiarogu", new JsonObject { ["End1"] = "Quit/End1" }).Carrying("LargerText").With(
            Window("End1", 4500, 900, 620,
                Question(new Words("Quit the game?") { ["ja"] = "ゲームを終了しますか？", ["ko"] = "게임을 종료할까요?", ["zh-Hant"] = "要結束遊戲嗎？" }, 70),
                PushButton("Yes", new Words("Quit") { ["ja"] = "終了", ["ko"] = "종료", ["zh-Hant"] = "結束" }, -200, 150, 340, ["Daiarogu.PushYes"]),
                PushButton("No", new Words("Stay") { ["ja"] = "続ける", ["ko"] = "계속하기", ["zh-Hant"] = "繼續玩" }, 200, 150, 340, ["Daiarogu.PushNo"])));

    /// <summary>The windows' controller and the back-to-title confirmation.</summary>
    public static SceneNode Screens() =>
        new SceneNode("Screens")
            .Carrying("MovesWindow", new JsonObject
            {
                ["storywindow"] = "Windows/StoryWindow", ["seikou"] = "Windows/MenuWindow/Seikou", ["Howto"] = "Windows/HowtoWindow",
                ["Menuwindow"] = "Windows/MenuWindow", ["NetworkWindow"] = "NetworkWindow", ["SNSwindow"] = "Windows/SnsWindow",
                ["HINTwindow"] = "Windows/HintWindow", ["TITLEBACKWINDOW"] = "Windows/TitleBackWindow", ["shippai"] = "Windows/MenuWindow/Shippai",
                ["largerOn"] = "Windows/MenuWindow/LargerText/On", ["largerOff"] = "Windows/MenuWindow/LargerText/Off",
            })
            .Carrying("TitleDaiarogu", new JsonObject { ["Title1"] = "Windows/TitleBackWindow" });

    /// <summary>The two banners, the hint video and the resume ad (which shows <see cref="ResumeCover"/> while it comes up).</summary>
    public static SceneNode Ads() =>
        new SceneNode("Ads").Carrying("AdmobHeader").Carrying("AdmobFooter").Carrying("AdMaioMovie")
            .Carrying("AdmobBG", new JsonObject { ["Load1"] = "Load1" });

    /// <summary>
    /// Ads refers to this node by the bare path "Load1", so it has to keep that name and stand as a
    /// root of its own, not under another node. It starts hidden and is as large as the whole
    /// canvas.
    /// </summary>
    public static SceneNode ResumeCover() =>
        new SceneNode("Load1").Hidden().Sized(1080, 1920).Showing("ads/cover.svg").With(
            new SceneNode("Label").Sized(900, 200).Saying(new Words("One moment…") { ["ja"] = "少々お待ちください…", ["ko"] = "잠시만 기다려 주세요…", ["zh-Hant"] = "請稍候…" }, 60, Look.PaleInk));

    /// <summary>
    /// Children draw in order: shade, frame, then content. The shade has the canvas's size, not the
    /// window's, and moves with the window as its child, so parkedX must be more than 1080 from the
    /// middle (half the canvas plus half the shade), or the edge of the shade would cover part of
    /// the room while the window is closed. The window's behaviour slides it from and back to this
    /// x, so the two must agree.
    /// </summary>
    private static SceneNode Window(string name, double parkedX, double w, double h, params SceneNode[] content) =>
        new SceneNode(name).At(parkedX, 0).Sized(w, h).With(
            new SceneNode("Shade").Sized(1080, 1920).Showing("ui/shade.svg"),
            new SceneNode("Frame").Sized(w, h).Showing("ui/window.svg")).With(content);

    /// <summary>
    /// The heading of a window so high: its larger text (1.3 × 80) stays inside the frame's inner
    /// line, 40 of the picture's 700 units down, whatever the window's height.
    /// </summary>
    private static SceneNode HeadingOf(Words words, double windowHeight) =>
        Heading(words, Math.Round(-windowHeight / 2 + windowHeight * 40 / 700 + 80 * 1.3 / 2 + 4));

    /// <summary>
    /// Takes the centre's y directly; the windows here get it from HeadingOf, which gives -475 for
    /// a height of 1200 and -653 for 1600. The box is 110 high because the larger text needs 104.
    /// </summary>
    public static SceneNode Heading(Words words, double y) =>
        new SceneNode("Title").At(0, y).Sized(700, 110).Saying(words, 80, Look.PaleInk);

    /// <summary>
    /// Stands in for a heading in the two confirmation windows. The box spans y -230 to 10, well
    /// clear of the Yes and No buttons, and the caller picks a size to suit the text: 48 for the
    /// two lines about the title, 70 for the short quit question.
    /// </summary>
    private static SceneNode Question(Words words, double size) =>
        new SceneNode("Question").At(0, -110).Sized(760, 240).Saying(words, size, Look.PaleInk);

    /// <summary>The text of a window 1200 high, from just under its heading to just above its button, whatever its length and size.</summary>
    private static SceneNode Page(double size, Words words) => Body(0, 840, size, words).FromTop();

    /// <summary>
    /// y is the middle of the box, not its top. In the hint window 170 with a height of 110 gives
    /// 115 to 225, which fits between the More button, ending at 100, and the video button,
    /// beginning at 225; a taller box would run into the buttons. The width of 780 leaves 60 on
    /// each side of a window 900 wide.
    /// </summary>
    private static SceneNode Body(double y, double height, double size, Words words, string align = "left") =>
        new SceneNode("Text").At(0, y).Sized(780, height).Saying(words, size, Look.PaleInk, align);

    /// <summary>
    /// The fixed y of 650 suits only the menu's height of 1600: the notice fills 605 to 695, below
    /// the last row and above the frame's edge at 800. In a window 1200 high it would fall below
    /// the frame.
    /// </summary>
    private static SceneNode Notice(string name, Words words) =>
        new SceneNode(name).Hidden().At(0, 650).Sized(760, 90).Saying(words, 44, Look.PaleInk);

    /// <summary>A switch of the menu: its label, and "on" or "off" at its end (what it switches shows one).</summary>
    private static SceneNode SwitchRow(string name, Words label, string call, double y, double height = 120) =>
        new SceneNode(name).At(0, y).Sized(600, height).Showing("ui/button.svg").Calling([call]).With(
            new SceneNode("Label").At(-70, -4).Sized(400, 100).Saying(label, 52, ButtonInk),
            new SceneNode("On").Hidden().At(205, -4).Sized(130, 100).Saying(new Words("On") { ["ja"] = "オン", ["ko"] = "켜짐", ["zh-Hant"] = "開" }, 46, ButtonInk),
            new SceneNode("Off").At(205, -4).Sized(130, 100).Saying(new Words("Off") { ["ja"] = "オフ", ["ko"] = "꺼짐", ["zh-Hant"] = "關" }, 46, ButtonInk));

    /// <summary>
    /// The calls are passed on in the order of the list, which matters where there are several: the
    /// hint video's button names the ad before the video. The label is 40 narrower than the button,
    /// so a width of 320 leaves 280 for the longest translation. The name can also be part of a
    /// path, as "More" is for HintText.
    /// </summary>
    public static SceneNode PushButton(string name, Words label, double x, double y, double width, List<string> calls, double height = 120) =>
        new SceneNode(name).At(x, y).Sized(width, height).Showing("ui/button.svg").Calling(calls)
            .With(new SceneNode("Label").At(0, -4).Sized(width - 40, 100).Saying(label, 52, ButtonInk));
}
