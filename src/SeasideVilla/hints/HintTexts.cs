/*
 * Supplies the texts that Hintpage puts in its message window. On the frame after the page is
 * shown, Hintpage.Update compares Global.hint_num with the name of each number from 1 to
 * HintFlags.Count, and for the match passes entry n - 1 of both arrays to Message.OnView2. The
 * arrays are therefore parallel: one position is one hint in both languages, so a text moved or
 * added in one must be moved or added in the other. With "hint7", n is 7 and index 6 gives the
 * refrigerator picture texts; an empty or unknown name reads no text.
 */
namespace SeasideVilla;

/// <summary>The twenty hint texts, Japanese and English, by hint number (index 0 is hint 1).</summary>
public static class HintTexts
{
    /// <summary>
    /// Needs an entry for every number up to HintFlags.Count even when the game is played in
    /// English, because Hintpage reads both arrays before it calls OnView2. With 19 entries,
    /// opening hint 20 would ask for index 19 and throw. Position alone ties a text to its button:
    /// one inserted after hint 4 would make hint 6 show what was written for hint 5, and the
    /// compiler would not notice. Hints 13 and 14 hold the same text but need both slots, since
    /// Hint has a separate button for each.
    /// </summary>
    public static readonly string[] Japanese =
    {
        // hint1
        "入力ボタンの上のマークに着目します。コンソール上のフォトスタンドを見て同じマークを見つけたら、その下の図形を確認します",
        // hint2
        "ベッド左サイドの箱に3つのパイナップルのパーツをセットします。3つのパーツは、1.観葉植物の葉の上　2.テーブル下の雑誌の間　3.ベッド右サイドの扉の内側　からgetしてください。",
        // hint3
        "コンソール上の皿にある花びらの上下を確認します。クローゼットの右側にあるスイッチを花びらの同じように合わせます。",
        // hint4
        "天井のファンが止まっているので確認すると、答えを見ることができます。アルファベット？見る向きを変えると…？",
        // hint5
        "テラス各所にある果物を調べて皿の形と果物の数を確認します。冷蔵庫の3つのボタンと皿の形を対応させます。果物の数は1から6までありますね",
        // hint6
        "テラスのテーブル上の N E S V を確認します。4つのボタンの中央の「7」を言い換えると…？",
        // hint7
        "冷蔵庫を開けて左上の絵を拡大します。CとLの間のマークの通りにダイヤルを合わせます",
        // hint8
        "飲み物（冷蔵庫からget）、花（コンソールの上からget）、ストロー（ベッド左サイドの引き出しからget）、レモンの輪切り（コンソールの引き出しからナイフを取得して、冷蔵庫の上のレモンを切ってget）これらを合成してトロピカルジュースをget。（テレビのチャンネル10、参考にジュースの絵があります）テラスの寝椅子で飲みます。夢に出てくる絵の順番にリモコンを操作します。絵の最後「青」を忘れずに。操作の順番は、8 - 3 - 4 - 10 - 青 です。",
        // hint9
        "テレビの操作をクリアすると、画面に答えが表示されます。テーブルの上の箱に入力して開けます。レバーを動かしてください。",
        // hint10
        "ガラスの床を見ると魚が見えます。魚の左右の向きを確認してください。魚のボタンの向きにも注意して、順番に７回押してください。例えば最初は左向きの魚、左向きの魚のボタン（向かって右側のボタン）",
        // hint11
        "浴室内に貝殻の装飾があります。同じ形どうしの貝を線で結ぶと？",
        // hint12
        "洗面台の横のタオルを調べます。ESCAPE ATSORE　のスペルを順番に押します。ボタンは2つのスペルを併用しています。",
        // hint13
        "シャワー室の４ボタンをクリアして取得したレンチを使って開けてください。",
        // hint14
        "シャワー室の４ボタンをクリアして取得したレンチを使って開けてください。",
        // hint15
        "ソファーから釣り竿を取得、浴室床から釣り針を取得して合成します。床のガラスをはずして海の中のアイテムを取得します。",
        // hint16
        "海から釣り上げたトランクをベッドの足元のフットベンチに置きます。",
        // hint17
        "トランク内のアクセサリーを確認します。大中小のボタンは花の大きさに、ボタンの上にあるマークはアクセサリーの向きに対応しています。具体的にはアクセサリーの下から上に、花の大きさ順にボタンを押します。小-中-小-中-大-中-小-大-小",
        // hint18
        "洗面台の鏡を確認します。トランクの中の入力装置はこの鏡を模したものです。真ん中に押しボタンがあるということは…？黒い部分に着目します。",
        // hint19
        "バスタブに入って見える格子の天井の花と葉の位置を確認して、葉のある部分のボタンを緑にしてください。",
        // hint20
        "何も入っていない額縁に3つのパーツを入れて完成させます。3つのパーツは　1.シャワー室のツボ　2.ソファー窓側の３ボタンの入れ物　3.桟橋の看板 さあいよいよ脱出です！",
    };

    /// <summary>
    /// Same order and length as Japanese. Several texts spell out a puzzle's answer, so changing
    /// that puzzle means editing both languages: hint 8 ends with 8-3-4-10-blue, hint 10 speaks of
    /// seven presses, and hint 17 lists nine, from small-medium to large-small. When a hint is
    /// offered is decided apart from its text, in Hint.Available, so a text given to another number
    /// also takes on that number's condition. The readonly keyword fixes the array but not its
    /// entries; code that assigned to one would change that hint for the rest of the run.
    /// </summary>
    public static readonly string[] English =
    {
        // hint1
        "Look at the symbol above the input button, then the same symbol on the console's photo stand, then the shape below it.",
        // hint2
        "Place the three pineapple parts in the box on the left side of the bed. You can get the three parts from: 1. on the leaves of the potted plant, 2. between the magazines under the table, and 3. inside the door on the right side of the bed.",
        // hint3
        "Locate the top and bottom petals on the console. Position the switch on the right side of the closet in the same way.",
        // hint4
        "The ceiling fan is off, so if you check it, you can see a answer.Alphabet? What happens if you turn it around?",
        // hint5
        "Look at the fruits scattered on the terrace and identify the shape of the plate and the number of fruits. What are the shapes of the three buttons on the refrigerator? The fruit ranges from one to six.",
        // hint6
        "Check the N E S V on the terrace table. How do you spell the number 「7」 in the middle of the four buttons?",
        // hint7
        "Open the refrigerator and zoom in on the picture in the upper left. Adjust the dial to match the mark between C and L.",
        // hint8
        "Combine the drink (from the fridge), flower (from the console), straw (from the drawer on the left side of the bed), and lemon slices (get a knife from the console drawer and slice the lemon from the fridge). You'll get tropical juice. (Television channel 10. See the juice picture for reference.)Drink it on a terrace beach lounger. Operate the remote control in the order of the images that appear in your dream. Don't forget the last one, blue. The order is 8-3-4-10-blue.",
        // hint9
        "Once you have cleared the TV controls, the answer will appear on the screen. Enter it in the box on the table to open it. Move the lever.",
        // hint10
        "Look at the glass floor and you'll see a fish. Check which way the fish is facing left and right. Pay attention to the direction the fish buttons are facing and press them in order seven times. For example, the first fish is facing left, so press the button for the left-facing fish (the button on the right as you face it).",
        // hint11
        "There are seashell decorations in the bathroom. What happens if you connect shells of the same shape with a line?",
        // hint12
        "Examine the towel next to the sink. Press the buttons to spell out ESCAPE ATSORE in order. The button uses two spellings.",
        // hint13
        "Use the wrench you obtained by clearing the 4 buttons in the shower room to open it.",
        // hint14
        "Use the wrench you obtained by clearing the 4 buttons in the shower room to open it.",
        // hint15
        "Get the fishing rod from the sofa and the fishing hook from the bathroom floor and combine them. Remove the glass on the floor to get the item in the sea.",
        // hint16
        "I place the trunk I fished out of the sea on the foot bench at the foot of the bed.",
        // hint17
        " Check the accessories in the trunk. The large, medium, and small buttons correspond to the size of the flower, and the mark on the button corresponds to the orientation of the accessory. Specifically, press the buttons from bottom to top in order of flower size: small-medium-small-medium-large-medium-small-large-small",
        // hint18
        "Check the mirror on the bathroom sink.The input device in the trunk is modeled after this mirror. What does it mean to have a push button in the middle? Let's focus on the black part.",
        // hint19
        "Check the position of the flowers and leaves on the lattice ceiling that you can see from inside the bathtub, and do the same for the buttons that represent the lattice.",
        // hint20
        "To complete the picture, put three parts into an empty frame. The three parts are: 1. The pot in the shower room, 2. The three-button container by the sofa window, and 3. The sign on the pier.Now it's time to escape!",
    };
}
