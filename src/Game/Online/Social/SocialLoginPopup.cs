/*
 * Runs the log-in dialog as a small state machine: the current step decides which panel shows,
 * what may be typed and what confirming does. Build lays out both panels; a caller then starts
 * with Ask or AskFriendCode, which store the answer callback and show a step. Clicked and typed
 * characters meet in Type, which edits one shared buffer, and Confirm or Cancel leads to Finish or
 * FinishCode. Those two clear the stored callback before closing the popup, because closing can
 * lead through OnDestroy back into Cancel, which must then find nothing left to answer.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.Social;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.Social;

/// <summary>
/// The in-window log-in dialog: a new profile with a name (a friendly name is suggested), or signing
/// in to an existing profile with its friend code and password, or cancelling. Letters are typed on
/// the computer's keyboard (Backspace deletes, Enter goes on) or on the dialog's own keys, so it also
/// works with the mouse alone. The same dialog asks for a friend's code when a logged-in player adds
/// a friend.
/// </summary>
public sealed class SocialLoginPopup : Component
{
    public const string Template = "Popups/SocialLoginPopup";
    public const int MaxNameLength = 24;
    public const int MaxCodeLength = 8;
    public const int MaxPasswordLength = 32;

    /// <summary>
    /// Four rows of ten keys, in capitals only; lower case is derived by Shift for the labels and
    /// by KeyChar for the typed character.
    /// </summary>
    private static readonly string[] KeyRows = ["ABCDEFGHIJ", "KLMNOPQRST", "UVWXYZ0123", "456789-.'!"];
    private static readonly string[] FirstNames = ["Maple", "Nutmeg", "Hazel", "Clover", "Saffron", "Juniper", "Poppy", "Basil", "Ginger", "Fennel"];
    private static readonly string[] Trades = ["Baker", "Crumble", "Sprinkle", "Toffee", "Biscuit", "Honey", "Custard", "Macaron"];

    /// <summary>
    /// A new profile goes from Choose to Name, signing in from Choose through Code to Password, and
    /// adding a friend uses FriendsCode alone.
    /// </summary>
    private enum Step
    {
        Choose,
        Name,
        Code,
        Password,
        FriendsCode,
    }

    /// <summary>
    /// Ask sets this callback and AskFriendCode the next one; Cancel tells the two questions apart
    /// by whether _codeAnswer is set. Null means not asked, or already answered.
    /// </summary>
    private Action<SocialLoginChoice>? _answer;
    private Action<string?>? _codeAnswer;
    private Step _step;
    /// <summary>
    /// Starts false to match the capitals in KeyRows, and keeps its value when the step changes.
    /// </summary>
    private bool _lower;
    private readonly StringBuilder _value = new();
    /// <summary>
    /// Keeps the friend code while the shared buffer is reused for the password.
    /// </summary>
    private string _code = "";
    private SceneObject? _choose;
    private SceneObject? _entry;
    private Label? _prompt;
    private Label? _field;
    private readonly List<Label> _keyLabels = [];

    /// <summary>The text typed so far in the field shown.</summary>
    public string Value => _value.ToString();

    internal static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(680f, 980f));
        p.Title(SocialTexts.DialogTitle);
        SocialLoginPopup dialog = root.AddComponent<SocialLoginPopup>();

        SceneObject choose = UiFactory.Rect(p.Panel, "Choose", Vector2.Zero, p.Size);
        UiFactory.Icon(choose, "UI/icon_friends", new Vector2(0f, 250f), 150f, "FriendsIcon");
        UiFactory.Text(choose, SocialTexts.DialogIntro, new Vector2(0f, 90f), new Vector2(p.InnerWidth, 140f), name: "Intro");
        UiFactory.Button(choose, SocialTexts.CreateProfile, ButtonColor.Green, new Vector2(0f, -70f), new Vector2(420f, UiArt.ButtonHeight), dialog.ChooseCreate, "CreateButton");
        UiFactory.Button(choose, SocialTexts.SignIn, ButtonColor.Blue, new Vector2(0f, -200f), new Vector2(420f, UiArt.ButtonHeight), dialog.ChooseSignIn, "SignInButton");
        UiFactory.Button(choose, SocialTexts.ConsentNo, ButtonColor.Pink, new Vector2(0f, -330f), new Vector2(420f, UiArt.ButtonHeight), dialog.Cancel, "CancelButton");
        dialog._choose = choose;

        SceneObject entry = UiFactory.Rect(p.Panel, "Entry", Vector2.Zero, p.Size);
        dialog._prompt = UiFactory.Text(entry, "", new Vector2(0f, 340f), new Vector2(p.InnerWidth, 56f), name: "Prompt");
        Image box = UiFactory.Image(entry, "FieldBox", UiArt.PanelSprite(p.Root.Engine), new Vector2(0f, 260f), new Vector2(560f, 96f), sliced: true);
        box.color = new Pelloria.Platform.Mathematics.ColorF(1f, 0.93f, 0.82f, 1f);
        dialog._field = UiFactory.Text(box.SceneObject, "", Vector2.Zero, new Vector2(520f, 70f), UiStyle.TitleFontSize * 0.8f, name: "Field");
        dialog._field.wrap = false;

        const float keySize = 56f, gap = 4f;
        for (int r = 0; r < KeyRows.Length; r++)
        {
            string row = KeyRows[r];
            for (int c = 0; c < row.Length; c++)
            {
                // Declared inside the loop, so each key's lambda captures its own character;
                // KeyChar applies the shift state at the click, not now.
                char ch = row[c];
                // Centres the row: with ten keys at a pitch of 60, the first sits at -4.5 × 60 =
                // -270 and the last at 270.
                float x = (c - ((row.Length - 1) / 2f)) * (keySize + gap);
                AnimatedButton key = UiFactory.Button(entry, ch.ToString(), ButtonColor.Blue, new Vector2(x, 150f - (r * (keySize + gap + 6f))),
                    new Vector2(keySize, keySize + 6f), () => dialog.Type(dialog.KeyChar(ch)), "Key" + ch);
                if (char.IsLetter(ch))
                    dialog._keyLabels.Add(key.SceneObject.GetComponentInChildren<Label>()!);
            }
        }
        // One row below the character keys: 150 - 4 × 66 = -114.
        float y = 150f - (KeyRows.Length * (keySize + gap + 6f));
        UiFactory.Button(entry, "aA", ButtonColor.Pink, new Vector2(-220f, y), new Vector2(110f, keySize + 6f), dialog.Shift, "ShiftKey");
        UiFactory.Button(entry, SocialTexts.Space, ButtonColor.Blue, new Vector2(0f, y), new Vector2(300f, keySize + 6f), () => dialog.Type(' '), "SpaceKey");
        UiFactory.Button(entry, "←", ButtonColor.Pink, new Vector2(220f, y), new Vector2(110f, keySize + 6f), dialog.Backspace, "BackspaceKey");
        UiFactory.Button(entry, SocialTexts.ConsentNo, ButtonColor.Pink, new Vector2(-150f, p.Bottom + 100f), new Vector2(260f, UiArt.ButtonHeight), dialog.Cancel, "EntryCancelButton");
        UiFactory.Button(entry, SocialTexts.Next, ButtonColor.Green, new Vector2(150f, p.Bottom + 100f), new Vector2(260f, UiArt.ButtonHeight), dialog.Confirm, "ConfirmButton");
        dialog._entry = entry;
        // Hidden until Show picks a typing step; Update also reads this active state and ignores
        // the keyboard while the panel is off.
        entry.SetActive(false);
    }

    /// <summary>Shows the dialog's first step; <paramref name="answer"/> gets the player's choice exactly once.</summary>
    public void Ask(Action<SocialLoginChoice> answer)
    {
        _answer = answer;
        Show(Step.Choose);
    }

    /// <summary>Asks for a friend's code; <paramref name="answer"/> gets it, or null when cancelled, exactly once.</summary>
    public void AskFriendCode(Action<string?> answer)
    {
        _codeAnswer = answer;
        _value.Clear();
        Show(Step.FriendsCode);
    }

    public void ChooseCreate()
    {
        _value.Clear().Append(SuggestedName());
        Show(Step.Name);
    }

    public void ChooseSignIn()
    {
        _value.Clear();
        Show(Step.Code);
    }

    public void Type(char c)
    {
        int max = _step switch
        {
            Step.Name => MaxNameLength,
            Step.Code or Step.FriendsCode => MaxCodeLength,
            _ => MaxPasswordLength,
        };
        // The pattern's "or" binds tighter than &&, so a space is refused in both code steps. At
        // the limit a character is dropped silently: the ninth of a code changes nothing.
        if (_value.Length >= max || (_step is Step.Code or Step.FriendsCode && c == ' '))
            return;
        _value.Append(c);
        Refresh();
    }

    /// <summary>Keyboard typing while a field is shown.</summary>
    public override void Update()
    {
        if (_step == Step.Choose || _entry is not { ActiveSelf: true })
            return;
        InputState input = Engine.Input;
        // Text goes in before Backspace and Enter are handled, so characters arriving in the same
        // frame as Enter are part of what Confirm reads.
        foreach (char c in input.TypedText)
            TypeFromKeyboard(c);
        if (input.GetKeyDown(Keys.Backspace))
            Backspace();
        if (input.GetKeyDown(Keys.Enter))
            Confirm();
    }

    /// <summary>
    /// A typed character: codes are capital letters and digits as the dialog's keys give them;
    /// names and passwords take any letter, digit, space or punctuation, never control characters.
    /// </summary>
    private void TypeFromKeyboard(char c)
    {
        if (_step is Step.Code or Step.FriendsCode)
        {
            // Only ASCII passes: "a" becomes "A", while "é" and "-" are dropped.
            if (char.IsAsciiLetterOrDigit(c))
                Type(char.ToUpperInvariant(c));
        }
        else if (char.IsLetterOrDigit(c) || char.IsPunctuation(c) || c == ' ')
        {
            // Symbols are not punctuation to .NET, so "!" gets here but "+" and "<" do not.
            Type(c);
        }
    }

    public void Backspace()
    {
        // An empty buffer must be skipped, since a negative StringBuilder length throws.
        if (_value.Length > 0)
            _value.Length--;
        Refresh();
    }

    public void Shift()
    {
        // The labels are changed from their own current text, and only letter keys are in the
        // list. What a key types comes from KeyChar, so both must follow the same flag.
        _lower = !_lower;
        foreach (Label l in _keyLabels)
            l.text = _lower ? l.text.ToLowerInvariant() : l.text.ToUpperInvariant();
    }

    /// <summary>
    /// Codes stay in capitals even while the labels show lower case.
    /// </summary>
    private char KeyChar(char key) => _lower && _step is not (Step.Code or Step.FriendsCode) ? char.ToLowerInvariant(key) : key;

    public void Confirm()
    {
        // An empty or all-blank value matches no case below, so the dialog simply stays on its
        // step.
        string value = _value.ToString().Trim();
        switch (_step)
        {
            case Step.Name when value.Length > 0:
                Finish(new SocialLoginChoice(SocialLoginKind.CreateProfile, Name: value));
                break;
            case Step.Code when value.Length > 0:
                // Save the code before clearing the buffer; Show then redraws the field from the
                // emptied buffer for the password.
                _code = value;
                _value.Clear();
                Show(Step.Password);
                break;
            case Step.Password when value.Length > 0:
                // The password is passed untrimmed, so blanks at its ends count; the trimmed value
                // only serves the emptiness test.
                Finish(new SocialLoginChoice(SocialLoginKind.SignIn, FriendCode: _code, Password: _value.ToString()));
                break;
            case Step.FriendsCode when value.Length > 0:
                FinishCode(value);
                break;
        }
    }

    public void Cancel()
    {
        // Calling this again after an answer is harmless to the caller: both callbacks are null by
        // then, so Finish reports nothing.
        if (_codeAnswer is not null)
            FinishCode(null);
        else
            Finish(SocialLoginChoice.Cancelled);
    }

    /// <summary>Closing the popup any other way counts as cancelling.</summary>
    public override void OnDestroy() => Cancel();

    private void FinishCode(string? code)
    {
        Action<string?>? answer = _codeAnswer;
        _codeAnswer = null;
        if (answer is null)
            return;
        // A destroyed popup is not closed again, but its answer is still delivered.
        if (!IsDestroyed)
            SceneObject.GetComponent<Popup>()?.Close();
        // Comes last, so an answer that opens another dialog runs after this popup has been told
        // to close.
        answer(code);
    }

    private void Finish(SocialLoginChoice choice)
    {
        Action<SocialLoginChoice>? answer = _answer;
        _answer = null;
        // Unlike FinishCode, this closes the popup even when no callback is stored.
        if (!IsDestroyed)
            SceneObject.GetComponent<Popup>()?.Close();
        answer?.Invoke(choice);
    }

    private void Show(Step step)
    {
        // The step must be set before Refresh, which uses it to decide on masking. Callers also
        // prepare the buffer before calling Show, because it is drawn at once.
        _step = step;
        _choose?.SetActive(step == Step.Choose);
        _entry?.SetActive(step != Step.Choose);
        // Choose falls into the default text as well, unseen because the entry panel is hidden in
        // that step.
        if (_prompt is not null)
            _prompt.text = step switch
            {
                Step.Name => SocialTexts.YourName,
                Step.Code => SocialTexts.FriendCode,
                Step.FriendsCode => SocialTexts.FriendsCode,
                _ => SocialTexts.Password,
            };
        Refresh();
    }

    private void Refresh()
    {
        if (_field is null)
            return;
        // The password shows one bullet per character: "abc" appears as "•••|" with the bar added
        // below.
        string shown = _step == Step.Password ? new string('•', _value.Length) : _value.ToString();
        // The label's italic markup never applies to typed text.
        _field.text = shown.Replace("<", "‹", StringComparison.Ordinal).Replace(">", "›", StringComparison.Ordinal) + "|";
    }

    /// <summary>
    /// The longest pair, such as "Saffron Sprinkle", has 16 characters and so fits MaxNameLength.
    /// </summary>
    private string SuggestedName()
    {
        string first = FirstNames[Engine.Random.Cosmetic.Next(FirstNames.Length)];
        string trade = Trades[Engine.Random.Cosmetic.Next(Trades.Length)];
        return string.Create(CultureInfo.InvariantCulture, $"{first} {trade}");
    }
}
