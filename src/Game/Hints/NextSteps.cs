/*
 * Holds the hint texts of the room as a fixed table and decides from the room's flags which entry
 * still applies. HintText shows the entry For picks at once, then replaces it when HintSearch
 * answers with an entry of All or Endings. The search uses a step's index in All as its rank and
 * puts the endings after the last index, so both arrays are looked up by position. Callers hand on
 * the shared NextStep instances, which HintText compares by reference. Static fields are set in
 * the order they are written, so Endings must stay below WayOut and Attic or it would hold nulls.
 */
using RoomEscape.Game.Presentation;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Hints;

/// <summary>One text of a hint in the four languages of the game.</summary>
public sealed record HintWords(string En, string Ja, string Ko, string Zh)
{
    /// <summary>
    /// The last arm takes English and every value not named above it, so a language without its own
    /// text still gives a readable hint instead of the exception an unmatched switch expression
    /// throws. HintText works the language out once in its Start and passes it here each time it
    /// shows a level. The four constructor arguments are all strings in the order En, Ja, Ko, Zh:
    /// two of them swapped in the table would still compile and would show the wrong language.
    /// </summary>
    public string In(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => Ja,
        TextLanguage.Korean => Ko,
        TextLanguage.TraditionalChinese => Zh,
        _ => En,
    };
}

/// <summary>
/// One step of the way out, done once any of its flags is set, and what to tell a player who has
/// not done it, in three levels: where to look, then what to do, then the answer.
/// </summary>
public sealed record NextStep(int[] DoneWhenAny, HintWords Where, HintWords What, HintWords Answer)
{
    /// <summary>
    /// HintText.More stops counting at this number, its button shows only while the level is below
    /// it, and Texts runs from 1 up to it. From level 1, one tap gives 2 with the button still
    /// there (2 &lt; 3), and the next gives 3 and hides it. Level has its three texts written out,
    /// so the two must change together: with 4 here the player would get one more tap that shows
    /// Answer again, and with 2 the Answer text would never be reached.
    /// </summary>
    public const int Levels = 3;

    /// <summary>The text of a level, 1 to <see cref="Levels"/>.</summary>
    public HintWords Level(int level) => level <= 1 ? Where : level == 2 ? What : Answer;

    /// <summary>
    /// Used by For on the live flag store's array, where each number in DoneWhenAny is an index.
    /// The array must therefore reach as far as the highest flag named in the table; a shorter one
    /// throws IndexOutOfRangeException as soon as such a flag is read. The overload below applies
    /// the same rule to a snapshot's flags. Change both together, or the hint shown first and the
    /// hint the search finds would disagree about what is done.
    /// </summary>
    public bool IsDone(bool[] flags)
    {
        // One set flag is enough, and the loop stops at it. The battery step lists Item10Charged
        // and Sequence2Played: with the first clear and the second set, the loop passes the first,
        // returns true on the second, and the player is not told to charge a battery once that
        // sequence has played. If all flags were required, the same state would still ask for
        // charging.
        foreach (int f in DoneWhenAny)
            if (flags[f]) return true;
        // An empty DoneWhenAny comes straight here, so WayOut and Attic, built with no flags,
        // never count as done. That suits them because they stand outside All. An entry without
        // flags inside All would stop For at that entry for good and hide those after it, while
        // the search, which needs a step to become done, could never name it.
        return false;
    }

    /// <summary>
    /// The search passes its snapshot's Flag method here, so a state is asked for one flag at a
    /// time and no bool array has to be built for it. HintSearch calls it in two places: on the
    /// start state, to mark which steps are still open, and on each newly met state, to find the
    /// first open step that has become done there.
    /// </summary>
    public bool IsDone(Func<int, bool> flag)
    {
        // The function is called once for each listed flag until one is set. FirstDone may repeat
        // this for each open step on each new state, and the default bounds let a search expand up
        // to 6000 states within two seconds, so whatever is passed in should be a cheap lookup
        // without side effects. A slow one would use up the time limit and cut the search short
        // before it finds a step.
        foreach (int f in DoneWhenAny)
            if (flag(f)) return true;
        // For the start state, false marks the step as open, which makes it a candidate for the
        // hint. For a later state, false for every open step makes FirstDone return -1, and the
        // state is queued for the next depth instead of ending the search. A step already done at
        // the start is not open and is not asked about again, so it cannot be given as the hint.
        return false;
    }
}

/// <summary>
/// The steps of the room, in an order in which each can be done once those before it are. The hint
/// window names the step nearest to where the player is (<see cref="HintSearch"/>); of steps equally
/// near, the earlier one here. Steps are marked done by flags that stay set once reached.
/// </summary>
public static class NextSteps
{
    /// <summary>
    /// Position matters as well as content. The 35 entries have ranks 0 to 34, so ending 1 ranks 35
    /// and ending 2 ranks 36: at equal depth a step beats an ending, and a lower index beats a
    /// higher one. Moving an entry changes both that choice and what For returns. The dial settings
    /// in the answers, such as 4, 6, 3, 8 for box 2, are plain text in four languages and must be
    /// edited by hand if the room's solution changes. The hint thread and the window's thread both
    /// read this array without a lock, so its elements must not be replaced at run time.
    /// </summary>
    public static readonly NextStep[] All =
    [
        new([Flag.Item10Rod],
            new(
                "Look at the north wall: the closet beside the exit door.",
                "北の壁、出口の扉の隣にあるクローゼットを見てみよう。",
                "북쪽 벽, 출구 문 옆의 벽장을 살펴보자.",
                "看看北面牆上、出口門旁邊的衣櫃。"),
            new(
                "The closet door beside the exit door will not slide. Look closely at its floor track.",
                "出口の扉の隣にあるクローゼットの扉が動かない。床のレールをよく見てみよう。",
                "출구 문 옆의 벽장 문이 밀리지 않는다. 바닥의 레일을 자세히 살펴보자.",
                "出口門旁的衣櫃門推不動。仔細看看地上的軌道。"),
            new(
                "A bent metal rod jams the closet's floor track. Look at the track up close and take the rod.",
                "曲がった金属の棒がクローゼットの床のレールにはさまっている。レールを近くで見て、棒を取ろう。",
                "구부러진 쇠막대가 벽장 바닥의 레일에 끼어 있다. 레일을 가까이 보고 막대를 집자.",
                "一根彎曲的金屬棒卡在衣櫃的地軌裡。靠近看看軌道，把棒子拿走。")),
        new([Flag.Item7Handle],
            new(
                "Look inside the closet.",
                "クローゼットの中を見てみよう。",
                "벽장 안을 살펴보자.",
                "看看衣櫃裡面。"),
            new(
                "With the rod gone, the closet slides open. Coats have pockets.",
                "棒を取ればクローゼットが開く。コートにはポケットがある。",
                "막대를 치우면 벽장이 열린다. 코트에는 주머니가 있다.",
                "拿走鐵棒，衣櫃就能打開。大衣上有口袋。"),
            new(
                "Slide the closet open and tap the coat's pocket: take the wooden handle.",
                "クローゼットを開けて、コートのポケットをタップしよう。木の取っ手が手に入る。",
                "벽장을 열고 코트 주머니를 탭하자. 나무 손잡이를 얻는다.",
                "打開衣櫃，點一下大衣的口袋，就能拿到木把手。")),
        new([Flag.Item5Flashlight],
            new(
                "Look at the east wall: the writing desk.",
                "東の壁の書き物机を見てみよう。",
                "동쪽 벽의 책상을 살펴보자.",
                "看看東面牆邊的書桌。"),
            new(
                "The writing desk has a top drawer.",
                "書き物机には、上の引き出しがある。",
                "책상에는 위쪽 서랍이 있다.",
                "書桌有個上層抽屜。"),
            new(
                "Open the desk's top drawer and take the flashlight.",
                "机の上の引き出しを開けて、懐中電灯を取ろう。",
                "책상의 위쪽 서랍을 열고 손전등을 집자.",
                "打開書桌的上層抽屜，拿走手電筒。")),
        new([Flag.Item1SilverKey],
            new(
                "Look at the cupboard under the writing desk.",
                "書き物机の下の戸棚を見てみよう。",
                "책상 아래의 찬장을 살펴보자.",
                "看看書桌下面的櫃子。"),
            new(
                "The cupboard under the desk is too dark to search. Open it again while you carry a light.",
                "机の下の戸棚は暗くて何も見えない。明かりを持ってもう一度開けてみよう。",
                "책상 아래 찬장은 너무 어두워 아무것도 보이지 않는다. 불빛을 가지고 다시 열어 보자.",
                "書桌下的櫃子太暗，什麼都看不見。帶著光源再打開一次吧。"),
            new(
                "With the flashlight among your items, open the cupboard under the desk and take the small silver key.",
                "懐中電灯を持った状態で机の下の戸棚を開け、小さな銀の鍵を取ろう。",
                "손전등을 가진 채로 책상 아래 찬장을 열고 작은 은 열쇠를 집자.",
                "帶著手電筒打開書桌下的櫃子，拿走小銀鑰匙。")),
        new([Flag.Item7Crank],
            new(
                "Look at two of your items: the wooden handle and the bent rod.",
                "持ち物のうち二つ、木の取っ手と曲がった棒を見てみよう。",
                "소지품 중 두 가지, 나무 손잡이와 구부러진 막대를 살펴보자.",
                "看看你身上的兩樣東西：木把手和彎曲的鐵棒。"),
            new(
                "The handle has a square hole, the rod a square end. Look at one up close with the magnifier button and use the other on it.",
                "取っ手には四角い穴、棒には四角い先がある。片方を虫めがねボタンで大きく見て、もう片方を使おう。",
                "손잡이에는 네모난 구멍이, 막대에는 네모난 끝이 있다. 하나를 돋보기 버튼으로 크게 보고 다른 하나를 사용하자.",
                "把手有個方孔，鐵棒有個方頭。用放大鏡按鈕放大其中一個，再對它使用另一個。"),
            new(
                "Select the handle and tap the magnifier button. Then select the rod and tap the handle's square hole: together they make a crank.",
                "取っ手を選んで虫めがねボタンをタップ。次に棒を選んで、取っ手の四角い穴をタップしよう。二つ合わせてクランクになる。",
                "손잡이를 선택하고 돋보기 버튼을 탭하자. 그다음 막대를 선택하고 손잡이의 네모난 구멍을 탭하면 둘이 합쳐져 크랭크가 된다.",
                "選擇把手，點放大鏡按鈕。接著選擇鐵棒，點一下把手上的方孔：兩者合成一支曲柄。")),
        new([Flag.Item5IconChanged],
            new(
                "Look at one of your items: the flashlight.",
                "持ち物の懐中電灯を見てみよう。",
                "소지품 중 손전등을 살펴보자.",
                "看看你身上的手電筒。"),
            new(
                "The flashlight's red cap dims its light. Look at the flashlight up close and take the cap off.",
                "懐中電灯の赤いキャップが光をさえぎっている。大きく見て、キャップを外そう。",
                "손전등의 빨간 뚜껑이 빛을 가린다. 크게 보고 뚜껑을 벗기자.",
                "手電筒的紅色蓋子擋住了光。放大查看，把蓋子拿下來。"),
            new(
                "Select the flashlight, tap the magnifier button, then tap its red cap to pull it off.",
                "懐中電灯を選んで虫めがねボタンをタップし、赤いキャップをタップして外そう。",
                "손전등을 선택하고 돋보기 버튼을 탭한 뒤, 빨간 뚜껑을 탭해서 벗기자.",
                "選擇手電筒，點放大鏡按鈕，再點一下紅色蓋子把它拔下來。")),
        new([Flag.Item5OrRecessUsed],
            new(
                "Look at the south wall: the bookcase.",
                "南の壁の本棚を見てみよう。",
                "남쪽 벽의 책장을 살펴보자.",
                "看看南面牆邊的書櫃。"),
            new(
                "There is a dark recess in the bookcase. Shine a light into it.",
                "本棚に暗いくぼみがある。明かりで照らしてみよう。",
                "책장에 어두운 틈이 있다. 불빛을 비춰 보자.",
                "書櫃裡有個黑暗的凹處。用光照照看。"),
            new(
                "Select the flashlight, its cap off, and tap the dark recess in the bookcase.",
                "キャップを外した懐中電灯を選んで、本棚の暗いくぼみをタップしよう。",
                "뚜껑을 벗긴 손전등을 선택하고 책장의 어두운 틈을 탭하자.",
                "選擇拿掉蓋子的手電筒，點一下書櫃裡黑暗的凹處。")),
        new([Flag.Item1SilverKeyUsed],
            new(
                "Look at the little cabinet in the bookcase.",
                "本棚の小さな戸棚を見てみよう。",
                "책장의 작은 장을 살펴보자.",
                "看看書櫃裡的小櫃子。"),
            new(
                "The small silver key fits the little cabinet in the bookcase.",
                "小さな銀の鍵は、本棚の小さな戸棚に合う。",
                "작은 은 열쇠는 책장의 작은 장에 맞는다.",
                "小銀鑰匙可以打開書櫃裡的小櫃子。"),
            new(
                "Select the small silver key and tap the little cabinet's keyhole.",
                "小さな銀の鍵を選んで、小さな戸棚の鍵穴をタップしよう。",
                "작은 은 열쇠를 선택하고 작은 장의 열쇠 구멍을 탭하자.",
                "選擇小銀鑰匙，點一下小櫃子的鑰匙孔。")),
        new([Flag.Item7CrankUsed],
            new(
                "Look inside the little cabinet: the gears.",
                "小さな戸棚の中の歯車を見てみよう。",
                "작은 장 안의 톱니바퀴를 살펴보자.",
                "看看小櫃子裡的齒輪。"),
            new(
                "The gears in the cabinet have an empty square socket. Something you made fits it.",
                "戸棚の歯車に、四角い穴が空いている。自分で作ったものが合いそうだ。",
                "장 안의 톱니바퀴에 빈 네모 구멍이 있다. 직접 만든 것이 맞을 것 같다.",
                "櫃子裡的齒輪有個空的方孔。你做出來的東西正好合適。"),
            new(
                "Select the crank and tap the square socket in the gears.",
                "クランクを選んで、歯車の四角い穴をタップしよう。",
                "크랭크를 선택하고 톱니바퀴의 네모 구멍을 탭하자.",
                "選擇曲柄，點一下齒輪上的方孔。")),
        new([Flag.Sequence1Played],
            new(
                "Look at the crank in the little cabinet.",
                "小さな戸棚のクランクを見てみよう。",
                "작은 장의 크랭크를 살펴보자.",
                "看看小櫃子裡的曲柄。"),
            new(
                "Turn the crank.",
                "クランクを回そう。",
                "크랭크를 돌리자.",
                "轉動曲柄。"),
            new(
                "Tap the crank in the cabinet and watch what the gears set moving.",
                "戸棚のクランクをタップして、歯車が何を動かすか見ていよう。",
                "장 안의 크랭크를 탭하고 톱니바퀴가 무엇을 움직이는지 지켜보자.",
                "點一下櫃子裡的曲柄，看看齒輪帶動了什麼。")),
        new([Flag.Item2Figurine],
            new(
                "Look at the bookcase's upper shelf.",
                "本棚の上の段を見てみよう。",
                "책장의 위 칸을 살펴보자.",
                "看看書櫃的上層。"),
            new(
                "The upper shelf of the bookcase: something hides behind the books.",
                "本棚の上の段。本の後ろに何か隠れている。",
                "책장의 위 칸. 책 뒤에 무언가 숨어 있다.",
                "書櫃的上層：書本後面藏著東西。"),
            new(
                "Look at the bookcase's upper shelf and take the blue figurine from behind the books.",
                "本棚の上の段を見て、本の後ろから青い人形を取ろう。",
                "책장의 위 칸을 보고 책 뒤에서 파란 인형을 집자.",
                "看看書櫃的上層，從書本後面拿出藍色人偶。")),
        new([Flag.Item10Battery],
            new(
                "Look at the floor by the writing desk.",
                "書き物机のそばの床を見てみよう。",
                "책상 옆의 바닥을 살펴보자.",
                "看看書桌旁邊的地板。"),
            new(
                "Something in the floor by the writing desk sprang open.",
                "書き物机のそばの床で、何かが跳ね開いた。",
                "책상 옆 바닥에서 무언가가 튀어 열렸다.",
                "書桌旁的地板有東西彈開了。"),
            new(
                "The floor hatch by the desk is open: look into it and take the dynamo battery.",
                "机のそばの床板が開いている。中をのぞいて、発電式の電池を取ろう。",
                "책상 옆 바닥 뚜껑이 열려 있다. 안을 들여다보고 발전식 배터리를 집자.",
                "書桌旁的地板蓋開了。往裡面看，拿走發電電池。")),
        new([Flag.Item10Charged, Flag.Sequence2Played],
            new(
                "Look at one of your items: the battery.",
                "持ち物の電池を見てみよう。",
                "소지품 중 배터리를 살펴보자.",
                "看看你身上的電池。"),
            new(
                "The battery's gauge reads empty. Look at it up close: it has a winding key.",
                "電池のメーターは空だ。大きく見ると、巻き鍵がついている。",
                "배터리 눈금이 비어 있다. 크게 보면 태엽 열쇠가 달려 있다.",
                "電池的指針指著空。放大看看，上面有個發條鑰匙。"),
            new(
                "Select the battery and tap the magnifier button. With the battery still selected, tap its winding key: the gauge fills.",
                "電池を選んで虫めがねボタンをタップ。電池を選んだまま巻き鍵をタップすると、メーターが満ちる。",
                "배터리를 선택하고 돋보기 버튼을 탭하자. 배터리를 선택한 채로 태엽 열쇠를 탭하면 눈금이 찬다.",
                "選擇電池，點放大鏡按鈕。在電池仍被選擇時點一下發條鑰匙，指針就會充滿。")),
        new([Flag.Item3Figurine],
            new(
                "Look at box 2 in the bookcase, and at the underside of the floor hatch's lid.",
                "本棚の箱2と、床板のふたの裏を見てみよう。",
                "책장의 상자 2와 바닥 뚜껑의 안쪽을 살펴보자.",
                "看看書櫃裡的箱子2，還有地板蓋子的背面。"),
            new(
                "Four figures are painted under the hatch lid. Box 2 in the bookcase has four figure dials.",
                "床板のふたの裏に、四つの数字が描かれている。本棚の箱2には数字のダイヤルが四つある。",
                "바닥 뚜껑 안쪽에 숫자 네 개가 그려져 있다. 책장의 상자 2에는 숫자 다이얼이 네 개 있다.",
                "地板蓋子背面畫著四個數字。書櫃裡的箱子2有四個數字轉盤。"),
            new(
                "Set box 2's dials to 4, 6, 3, 8 and press its button. Take the red figurine inside.",
                "箱2のダイヤルを4、6、3、8に合わせてボタンを押そう。中の赤い人形を取ろう。",
                "상자 2의 다이얼을 4, 6, 3, 8로 맞추고 버튼을 누르자. 안의 빨간 인형을 집자.",
                "把箱子2的轉盤轉到4、6、3、8，按下按鈕，拿走裡面的紅色人偶。")),
        new([Flag.Item4Figurine],
            new(
                "Look at the west wall: the window sill.",
                "西の壁の窓辺を見てみよう。",
                "서쪽 벽의 창턱을 살펴보자.",
                "看看西面牆的窗台。"),
            new(
                "Look into the tall vase on the window sill.",
                "窓辺にある背の高い花瓶をのぞいてみよう。",
                "창턱의 긴 꽃병 안을 들여다보자.",
                "往窗台上的高花瓶裡看看。"),
            new(
                "Look into the tall vase on the window sill and take the green figurine.",
                "窓辺の背の高い花瓶をのぞいて、緑の人形を取ろう。",
                "창턱의 긴 꽃병 안을 들여다보고 초록 인형을 집자.",
                "往窗台上的高花瓶裡看，拿走綠色人偶。")),
        new([Flag.Item9Token],
            new(
                "Look at box 1 on the window sill, and at the lit recess in the bookcase.",
                "窓辺の箱1と、本棚の明るくなったくぼみを見てみよう。",
                "창턱의 상자 1과 책장의 밝아진 틈을 살펴보자.",
                "看看窗台上的箱子1，還有書櫃裡亮起來的凹處。"),
            new(
                "Box 1 on the window sill has clock dials. Four clocks are painted in the lit recess.",
                "窓辺の箱1には時計のダイヤルがある。明るくなったくぼみに、時計が四つ描かれている。",
                "창턱의 상자 1에는 시계 다이얼이 있다. 밝아진 틈 안에 시계 네 개가 그려져 있다.",
                "窗台上的箱子1有時鐘轉盤。亮起來的凹處裡畫著四個時鐘。"),
            new(
                "Set box 1's clocks to 9, 12, 4 and 10 o'clock and press its button. Take the brass token inside.",
                "箱1の時計を9時、12時、4時、10時に合わせてボタンを押そう。中の真鍮のコインを取ろう。",
                "상자 1의 시계를 9시, 12시, 4시, 10시로 맞추고 버튼을 누르자. 안의 놋쇠 토큰을 집자.",
                "把箱子1的時鐘轉到9點、12點、4點、10點，按下按鈕，拿走裡面的黃銅代幣。")),
        new([Flag.Item8TinCase],
            new(
                "Look at box 3 in the closet, and at the automaton's shutters on the west wall.",
                "クローゼットの箱3と、西の壁の自動人形の扉を見てみよう。",
                "벽장의 상자 3과 서쪽 벽 자동인형의 덧문을 살펴보자.",
                "看看衣櫃裡的箱子3，還有西面牆上自動人偶的門板。"),
            new(
                "Box 3 in the closet has dice dials. The fortune-teller automaton's shutters are painted with dice, left then right.",
                "クローゼットの箱3にはサイコロのダイヤルがある。自動人形の扉に、左から順にサイコロが描かれている。",
                "벽장의 상자 3에는 주사위 다이얼이 있다. 자동인형의 덧문에 왼쪽부터 주사위가 그려져 있다.",
                "衣櫃裡的箱子3有骰子轉盤。自動人偶的門板上，從左到右畫著骰子。"),
            new(
                "Set box 3's dice to 3, 5, 4, 6 and press its button. Take the tin case inside.",
                "箱3のサイコロを3、5、4、6に合わせてボタンを押そう。中のブリキのケースを取ろう。",
                "상자 3의 주사위를 3, 5, 4, 6으로 맞추고 버튼을 누르자. 안의 양철 상자를 집자.",
                "把箱子3的骰子轉到3、5、4、6，按下按鈕，拿走裡面的鐵盒。")),
        new([Flag.Item4SmallKey],
            new(
                "Look at the pedestal beside the bookcase.",
                "本棚の隣の台座を見てみよう。",
                "책장 옆의 받침대를 살펴보자.",
                "看看書櫃旁邊的台座。"),
            new(
                "Three figurines, three sockets on the pedestal beside the bookcase. The mark under each socket, a colour and a shape, matches the mark on a figurine's foot.",
                "人形が三つ、本棚の隣の台座に穴が三つ。穴の下の印は色と形で、人形の足元の印と同じものがある。",
                "인형 세 개, 책장 옆 받침대의 구멍 세 개. 구멍 아래의 표시는 색과 모양으로, 인형 발밑의 표시와 같은 것이 있다.",
                "三個人偶，書櫃旁台座上三個插座。插座下的記號有顏色也有形狀，和人偶腳下的記號相同。"),
            new(
                "Select each figurine in turn, the blue, the red and the green, and tap the pedestal's sockets. With all three standing, take the small key it gives.",
                "青、赤、緑の人形を一つずつ選んで、台座の穴をタップしよう。三つとも立つと出てくる小さな鍵を取ろう。",
                "파란, 빨간, 초록 인형을 하나씩 선택하고 받침대의 구멍을 탭하자. 셋이 모두 서면 나오는 작은 열쇠를 집자.",
                "依序選擇藍色、紅色、綠色人偶，點一下台座的插座。三個都站好後，拿走出現的小鑰匙。")),
        new([Flag.Item8Screwdriver],
            new(
                "Look at one of your items: the tin case.",
                "持ち物のブリキのケースを見てみよう。",
                "소지품 중 양철 상자를 살펴보자.",
                "看看你身上的鐵盒。"),
            new(
                "The small key from the pedestal opens the tin case. Look at the case up close.",
                "台座から出た小さな鍵で、ブリキのケースが開く。ケースを大きく見てみよう。",
                "받침대에서 나온 작은 열쇠로 양철 상자가 열린다. 상자를 크게 보자.",
                "台座裡的小鑰匙能打開鐵盒。放大看看鐵盒。"),
            new(
                "Select the tin case and tap the magnifier button. Select the small key, tap the case's keyhole, and take the screwdriver.",
                "ブリキのケースを選んで虫めがねボタンをタップ。小さな鍵を選んでケースの鍵穴をタップし、ドライバーを取ろう。",
                "양철 상자를 선택하고 돋보기 버튼을 탭하자. 작은 열쇠를 선택해 상자의 열쇠 구멍을 탭하고 드라이버를 집자.",
                "選擇鐵盒，點放大鏡按鈕。再選擇小鑰匙，點一下鐵盒的鑰匙孔，拿走螺絲起子。")),
        new([Flag.Sequence2Played],
            new(
                "Look at the low cupboard on the south wall.",
                "南の壁の低い戸棚を見てみよう。",
                "남쪽 벽의 낮은 찬장을 살펴보자.",
                "看看南面牆邊的矮櫃。"),
            new(
                "The mechanism in the low cupboard has a battery slot. It wants a charged battery.",
                "低い戸棚の機械に、電池の差し込み口がある。充電した電池が必要だ。",
                "낮은 찬장의 기계에 배터리 구멍이 있다. 충전된 배터리가 필요하다.",
                "矮櫃裡的機關有個電池槽，需要充好電的電池。"),
            new(
                "Select the charged battery and tap the battery slot of the mechanism in the low cupboard.",
                "充電した電池を選んで、低い戸棚の機械の差し込み口をタップしよう。",
                "충전된 배터리를 선택하고 낮은 찬장 기계의 배터리 구멍을 탭하자.",
                "選擇充好電的電池，點一下矮櫃機關的電池槽。")),
        new([Flag.Item8ScrewdriverUsed],
            new(
                "Look at the mechanism in the low cupboard.",
                "低い戸棚の機械を見てみよう。",
                "낮은 찬장의 기계를 살펴보자.",
                "看看矮櫃裡的機關。"),
            new(
                "A plate held by four screws covers a cavity in the mechanism.",
                "四本のねじで留めた板が、機械のすき間をふさいでいる。",
                "나사 네 개로 고정된 판이 기계의 빈 곳을 막고 있다.",
                "一塊用四顆螺絲固定的板子擋住了機關裡的空洞。"),
            new(
                "Select the screwdriver and tap the plate's screws.",
                "ドライバーを選んで、板のねじをタップしよう。",
                "드라이버를 선택하고 판의 나사를 탭하자.",
                "選擇螺絲起子，點一下板子上的螺絲。")),
        new([Flag.Item1BrassKey],
            new(
                "Look into the mechanism's cavity.",
                "機械のすき間をのぞいてみよう。",
                "기계의 빈 곳을 들여다보자.",
                "往機關的空洞裡看看。"),
            new(
                "Something lies in the cavity behind the plate.",
                "板の奥のすき間に何かがある。",
                "판 뒤의 빈 곳에 무언가가 있다.",
                "板子後面的空洞裡有東西。"),
            new(
                "Take the brass key from the cavity behind the plate.",
                "板の奥のすき間から、真鍮の鍵を取ろう。",
                "판 뒤의 빈 곳에서 놋쇠 열쇠를 집자.",
                "從板子後面的空洞裡拿走黃銅鑰匙。")),
        new([Flag.Item1BrassKeyUsed],
            new(
                "Look at the lit recess in the bookcase.",
                "本棚の明るくなったくぼみを見てみよう。",
                "책장의 밝아진 틈을 살펴보자.",
                "看看書櫃裡亮起來的凹處。"),
            new(
                "The lit recess shows a small drawer with a brass keyhole.",
                "明るくなったくぼみに、真鍮の鍵穴のある小さな引き出しがある。",
                "밝아진 틈 안에 놋쇠 열쇠 구멍이 있는 작은 서랍이 있다.",
                "亮起來的凹處裡有個帶黃銅鑰匙孔的小抽屜。"),
            new(
                "Select the brass key and tap the small drawer's keyhole in the recess.",
                "真鍮の鍵を選んで、くぼみの小さな引き出しの鍵穴をタップしよう。",
                "놋쇠 열쇠를 선택하고 틈 안 작은 서랍의 열쇠 구멍을 탭하자.",
                "選擇黃銅鑰匙，點一下凹處裡小抽屜的鑰匙孔。")),
        new([Flag.Item2Gear],
            new(
                "Look at the small drawer in the recess.",
                "くぼみの小さな引き出しを見てみよう。",
                "틈 안의 작은 서랍을 살펴보자.",
                "看看凹處裡的小抽屜。"),
            new(
                "Open the small drawer in the recess.",
                "くぼみの小さな引き出しを開けよう。",
                "틈 안의 작은 서랍을 열자.",
                "打開凹處裡的小抽屜。"),
            new(
                "Tap the small drawer's keyhole to pull it open, and take the gear wheel inside.",
                "小さな引き出しの鍵穴をタップして開け、中の歯車を取ろう。",
                "작은 서랍의 열쇠 구멍을 탭해 열고 안의 톱니바퀴를 집자.",
                "點一下小抽屜的鑰匙孔把它拉開，拿走裡面的齒輪。")),
        new([Flag.Sequence3Played],
            new(
                "Look at the back of the small drawer.",
                "小さな引き出しの奥を見てみよう。",
                "작은 서랍 안쪽을 살펴보자.",
                "看看小抽屜的最裡面。"),
            new(
                "At the back of the small drawer there is a pull ring.",
                "小さな引き出しの奥に、引き輪がある。",
                "작은 서랍 안쪽에 당기는 고리가 있다.",
                "小抽屜的最裡面有個拉環。"),
            new(
                "Tap the pull ring at the back of the small drawer.",
                "小さな引き出しの奥の引き輪をタップしよう。",
                "작은 서랍 안쪽의 당기는 고리를 탭하자.",
                "點一下小抽屜最裡面的拉環。")),
        new([Flag.Item3Prism],
            new(
                "Look at the mechanism in the low cupboard again: something has moved.",
                "低い戸棚の機械をもう一度見てみよう。何かが動いた。",
                "낮은 찬장의 기계를 다시 살펴보자. 무언가가 움직였다.",
                "再看看矮櫃裡的機關：有東西動了。"),
            new(
                "Something slid out of the mechanism in the low cupboard.",
                "低い戸棚の機械から何かがせり出した。",
                "낮은 찬장의 기계에서 무언가가 밀려 나왔다.",
                "矮櫃裡的機關滑出了什麼東西。"),
            new(
                "Look at the mechanism in the low cupboard and take the glass prism from the drawer that slid out.",
                "低い戸棚の機械を見て、せり出した引き出しからガラスのプリズムを取ろう。",
                "낮은 찬장의 기계를 보고 밀려 나온 서랍에서 유리 프리즘을 집자.",
                "看看矮櫃裡的機關，從滑出的抽屜裡拿走玻璃稜鏡。")),
        new([Flag.Item2GearUsed],
            new(
                "Look at the west wall: the winch by the window.",
                "西の壁、窓のそばの巻き上げ機を見てみよう。",
                "서쪽 벽, 창가의 윈치를 살펴보자.",
                "看看西面牆、窗邊的絞盤。"),
            new(
                "The winch by the window is missing a gear.",
                "窓のそばの巻き上げ機には歯車が足りない。",
                "창가의 윈치에는 톱니바퀴가 하나 없다.",
                "窗邊的絞盤少了一個齒輪。"),
            new(
                "Select the gear wheel and tap the winch's empty axle.",
                "歯車を選んで、巻き上げ機の空いた軸をタップしよう。",
                "톱니바퀴를 선택하고 윈치의 빈 축을 탭하자.",
                "選擇齒輪，點一下絞盤上空著的軸。")),
        new([Flag.Sequence6Played],
            new(
                "Look at the winch's brake.",
                "巻き上げ機のブレーキを見てみよう。",
                "윈치의 브레이크를 살펴보자.",
                "看看絞盤的煞車。"),
            new(
                "The winch's brake is locked with a small keyhole. The small key has one more use.",
                "巻き上げ機のブレーキには小さな鍵穴がある。小さな鍵はもう一度使える。",
                "윈치의 브레이크에 작은 열쇠 구멍이 있다. 작은 열쇠를 한 번 더 쓸 수 있다.",
                "絞盤的煞車上有個小鑰匙孔。小鑰匙還能再用一次。"),
            new(
                "Select the small key and tap the keyhole of the winch's brake.",
                "小さな鍵を選んで、巻き上げ機のブレーキの鍵穴をタップしよう。",
                "작은 열쇠를 선택하고 윈치 브레이크의 열쇠 구멍을 탭하자.",
                "選擇小鑰匙，點一下絞盤煞車的鑰匙孔。")),
        new([Flag.Item3PrismUsed],
            new(
                "Look at the east wall: the spotlight above the iron compartment.",
                "東の壁、鉄の小扉の上のライトを見てみよう。",
                "동쪽 벽, 철제 칸 위의 조명을 살펴보자.",
                "看看東面牆、鐵櫃上方的聚光燈。"),
            new(
                "The trapdoor is open, and a ladder leads away. To leave by the study door instead, look at the spotlight above the iron compartment: its lens holder is empty.",
                "天井の扉が開き、はしごが下りた。書斎の扉から出たいなら、鉄の小扉を照らす天井のライトを見よう。レンズの受けが空いている。",
                "천장 문이 열리고 사다리가 내려왔다. 서재 문으로 나가고 싶다면 철제 칸을 비추는 천장 조명을 보자. 렌즈 자리가 비어 있다.",
                "天花板的暗門開了，垂下一道梯子。若想從書房的門離開，去看看照著鐵櫃的天花板聚光燈：它的鏡片座是空的。"),
            new(
                "Select the glass prism and tap the spotlight's empty lens holder.",
                "ガラスのプリズムを選んで、ライトの空いたレンズの受けをタップしよう。",
                "유리 프리즘을 선택하고 조명의 빈 렌즈 자리를 탭하자.",
                "選擇玻璃稜鏡，點一下聚光燈空著的鏡片座。")),
        new([Flag.Sequence4Played],
            new(
                "Look at the spotlight's switch.",
                "ライトのスイッチを見てみよう。",
                "조명의 스위치를 살펴보자.",
                "看看聚光燈的開關。"),
            new(
                "Switch on the spotlight.",
                "ライトのスイッチを入れよう。",
                "조명 스위치를 켜자.",
                "打開聚光燈的開關。"),
            new(
                "Tap the spotlight's switch: the beam through the prism melts the wax seal on the lower bolt.",
                "ライトのスイッチをタップしよう。プリズムを通った光が、下のかんぬきのろうの封を溶かす。",
                "조명 스위치를 탭하자. 프리즘을 지난 빛이 아래 빗장의 밀랍 봉인을 녹인다.",
                "點一下聚光燈的開關：穿過稜鏡的光會融化下方門閂的蠟封。")),
        new([Flag.Item6Fuse],
            new(
                "Look at the iron compartment on the east wall.",
                "東の壁の鉄の小扉を見てみよう。",
                "동쪽 벽의 철제 칸을 살펴보자.",
                "看看東面牆上的鐵櫃。"),
            new(
                "Both bolts of the iron compartment are drawn.",
                "鉄の小扉は、かんぬきが両方とも外れた。",
                "철제 칸의 빗장이 둘 다 풀렸다.",
                "鐵櫃的兩道門閂都已經拉開了。"),
            new(
                "Open the iron compartment and take the cartridge fuse.",
                "鉄の小扉を開けて、筒形のヒューズを取ろう。",
                "철제 칸을 열고 원통형 퓨즈를 집자.",
                "打開鐵櫃，拿走筒狀保險絲。")),
        new([Flag.Item6Used],
            new(
                "Look at the automaton on the west wall: its fuse panel.",
                "西の壁の自動人形の、ヒューズの板を見てみよう。",
                "서쪽 벽 자동인형의 퓨즈 판을 살펴보자.",
                "看看西面牆上自動人偶的保險絲面板。"),
            new(
                "The automaton's fuse panel is dark: its fuse is missing.",
                "自動人形のヒューズの板は暗い。ヒューズが抜けている。",
                "자동인형의 퓨즈 판이 어둡다. 퓨즈가 빠져 있다.",
                "自動人偶的保險絲面板是暗的：少了保險絲。"),
            new(
                "Look at the automaton's fuse panel up close, select the fuse, and tap the empty clips.",
                "自動人形のヒューズの板を近くで見て、ヒューズを選び、空いた留め具をタップしよう。",
                "자동인형의 퓨즈 판을 가까이 보고, 퓨즈를 선택해 빈 고정쇠를 탭하자.",
                "靠近看看自動人偶的保險絲面板，選擇保險絲，點一下空著的夾座。")),
        new([Flag.Sequence5Played],
            new(
                "Look at the automaton's coin slot.",
                "自動人形の硬貨の投入口を見てみよう。",
                "자동인형의 동전 투입구를 살펴보자.",
                "看看自動人偶的投幣口。"),
            new(
                "The automaton is lit, and its coin slot glows.",
                "自動人形に明かりがつき、硬貨の投入口が光っている。",
                "자동인형에 불이 들어오고 동전 투입구가 빛난다.",
                "自動人偶亮了起來，投幣口正發著光。"),
            new(
                "Select the brass token and tap the automaton's glowing coin slot.",
                "真鍮のコインを選んで、自動人形の光る投入口をタップしよう。",
                "놋쇠 토큰을 선택하고 자동인형의 빛나는 투입구를 탭하자.",
                "選擇黃銅代幣，點一下自動人偶發光的投幣口。")),
        new([Flag.Item6DoorKey],
            new(
                "Look at the automaton's tray.",
                "自動人形の受け皿を見てみよう。",
                "자동인형의 받침 접시를 살펴보자.",
                "看看自動人偶的托盤。"),
            new(
                "Something dropped into the automaton's tray.",
                "自動人形の受け皿に何かが落ちた。",
                "자동인형의 받침 접시에 무언가가 떨어졌다.",
                "有東西掉進了自動人偶的托盤。"),
            new(
                "Take the large iron key from the automaton's tray.",
                "自動人形の受け皿から、大きな鉄の鍵を取ろう。",
                "자동인형의 받침 접시에서 큰 쇠 열쇠를 집자.",
                "從自動人偶的托盤裡拿走大鐵鑰匙。")),
        new([Flag.Item6DoorKeyUsed],
            new(
                "Look at the north wall: the study door.",
                "北の壁の書斎の扉を見てみよう。",
                "북쪽 벽의 서재 문을 살펴보자.",
                "看看北面牆上的書房門。"),
            new(
                "The large iron key fits the study door.",
                "大きな鉄の鍵は、書斎の扉に合う。",
                "큰 쇠 열쇠는 서재 문에 맞는다.",
                "大鐵鑰匙可以打開書房的門。"),
            new(
                "Select the large iron key and tap the study door's keyhole.",
                "大きな鉄の鍵を選んで、書斎の扉の鍵穴をタップしよう。",
                "큰 쇠 열쇠를 선택하고 서재 문의 열쇠 구멍을 탭하자.",
                "選擇大鐵鑰匙，點一下書房門的鑰匙孔。")),
    ];

    /// <summary>When every step is done: the study door.</summary>
    public static readonly NextStep WayOut = new([],
        new(
            "Look at the study door on the north wall: it is unlocked now.",
            "北の壁の書斎の扉を見てみよう。もう鍵は開いている。",
            "북쪽 벽의 서재 문을 살펴보자. 이제 잠겨 있지 않다.",
            "看看北面牆上的書房門：門已經不鎖了。"),
        new(
            "The door stands open. Walk out into the daylight.",
            "扉が開いている。光の中へ歩いて出よう。",
            "문이 열려 있다. 빛 속으로 걸어 나가자.",
            "門開著。走進陽光裡吧。"),
        new(
            "Tap the open doorway to leave the room.",
            "開いた扉の向こうをタップして、部屋から出よう。",
            "열린 문간을 탭해서 방을 나가자.",
            "點一下敞開的門口，離開房間。"));

    /// <summary>The way up through the trapdoor, open once the winch has run.</summary>
    public static readonly NextStep Attic = new([],
        new(
            "Look at the west wall: the open trapdoor.",
            "西の壁の、開いた天井の扉を見てみよう。",
            "서쪽 벽의 열린 천장 문을 살펴보자.",
            "看看西面牆上方打開的天花板暗門。"),
        new(
            "A ladder hangs from the open trapdoor. It is one way out; the study door is the other, for the whole story.",
            "開いた天井の扉からはしごが下りている。出口の一つだ。もう一つの書斎の扉からは、物語の全部が見られる。",
            "열린 천장 문에서 사다리가 내려와 있다. 나가는 길 중 하나다. 다른 하나인 서재 문으로 나가면 이야기를 모두 볼 수 있다.",
            "打開的天花板暗門垂下了梯子，這是一條出路；另一條是書房的門，能看到完整的故事。"),
        new(
            "Tap the ladder under the trapdoor and climb out.",
            "天井の扉の下のはしごをタップして、上へ出よう。",
            "천장 문 아래의 사다리를 탭해서 올라가 나가자.",
            "點一下暗門下的梯子，爬出去。"));

    /// <summary>The endings' steps, in the order of their goals' names ("ending 1", "ending 2").</summary>
    public static readonly NextStep[] Endings = [WayOut, Attic];

    /// <summary>Which of <see cref="Endings"/> a goal of the room's search is.</summary>
    public static int EndingIndex(string goal) => goal == "ending 2" ? 1 : 0;

    /// <summary>The first step not done yet in the order above, or <see cref="WayOut"/>: what the window shows until a search has answered.</summary>
    public static NextStep For(bool[] flags)
    {
        // The scan looks only at table order, not at where the player stands or how many taps a
        // step needs, which makes it quick enough to run on the window's thread in HintText.Start.
        // With no flag set it returns the Item10Rod step. With Item10Rod and Item5Flashlight set
        // but Item7Handle clear, it returns the Item7Handle step, although the search may
        // afterwards find another open step nearer and replace it.
        foreach (var step in All)
            if (!step.IsDone(flags)) return step;
        // Reached only when all the steps above are done; Attic is never returned from here, only
        // through a search that meets ending 2. This is the same object as Endings[0], so when the
        // search then answers with ending 1, HintText.Show sees the step it already has and keeps
        // the level the player has opened. A fresh copy with the same texts would fail that
        // reference check and put the hint back to level 1.
        return WayOut;
    }

    /// <summary>Every text of every step and ending, each level in the four languages.</summary>
    public static IEnumerable<HintWords> Texts =>
        All.Concat(Endings).SelectMany(s => Enumerable.Range(1, NextStep.Levels).Select(s.Level));
}
