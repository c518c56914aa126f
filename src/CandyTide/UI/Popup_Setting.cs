using System.Globalization;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Timing;
using CandyTide.Engine.UI;
using CandyTide.Run;

namespace CandyTide.UI;

/// <summary>
/// Music and sound-effect volumes (heard at once, kept in the preference store), the language drop-down and where
/// the cloud copy goes.
/// </summary>
public sealed partial class Popup_Setting : Dialog<Popup_Setting>
{
    /// <summary>Height of one entry of the language list.</summary>
    public const float EntryHeight = 90f;

    public const float EntryWidth = 360f;

    /// <summary>The list's margin around its entries.</summary>
    public const float ListPadding = 12f;

    /// <summary>
    /// Seconds a slider rests before its value is written to the store: a drag moves it every frame, and each write
    /// waits for the disk. Closing the screen writes at once.
    /// </summary>
    public const float StoreAfter = 0.25f;

#pragma warning disable IDE1006 // the screen's field names
    public Slider? slMusic;
    public Text? txtMusic;
    public Slider? slSFX;
    public Text? txtSFX;
    public UIButton? btnComboBoxLanguage;

    /// <summary>The drop-down list of languages.</summary>
    public GameObject? gListItem;

    /// <summary>The language shown on the drop-down button.</summary>
    public Text? txtLanguage;

    /// <summary>The language-entry template (pooled).</summary>
    public TaskComboBoxLanguage? taskTemplate;
    public RectTransform? contentTaskLanguage;
    public List<TaskComboBoxLanguage> listGOTaskLanguage = new();
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private Action<float>? musicChanged;
    private Action<float>? sfxChanged;
    private Action? comboBox;
    private float musicToStore = -1f;
    private float sfxToStore = -1f;
    private float storeAt;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
        }
    }

    public void CallStart()
    {
        float music = Module.Volume_Music;
        float sfx = Module.Volume_Sound;
        slMusic?.SetValueWithoutNotify(music);
        slSFX?.SetValueWithoutNotify(sfx);
        SetPercent(txtMusic, music);
        SetPercent(txtSFX, sfx);

        // Replaced rather than added, so opening the screen again never doubles them.
        if (slMusic is not null)
        {
            slMusic.OnValueChanged.RemoveAllListeners();
            slMusic.OnValueChanged.AddListener(musicChanged ??= ChangeValueMusic);
        }

        if (slSFX is not null)
        {
            slSFX.OnValueChanged.RemoveAllListeners();
            slSFX.OnValueChanged.AddListener(sfxChanged ??= ChangeValueSFX);
        }

        btnComboBoxLanguage?.SetUpEvent(comboBox ??= ActionComboBoxLanguage);
        ChangeLanguage(Module.Language);
        ShowCloud();
    }

    /// <summary>The music volume: heard at once, shown as a whole percentage, stored once the slider rests.</summary>
    public void ChangeValueMusic(float value)
    {
        slMusic?.SetValueWithoutNotify(value);
        SetPercent(txtMusic, value);
        if (SoundInGame.Instance?.audioSource is { } music)
        {
            music.Volume = value;
        }

        musicToStore = value;
        storeAt = Time.UnscaledTime + StoreAfter;
    }

    public void ChangeValueSFX(float value)
    {
        slSFX?.SetValueWithoutNotify(value);
        SetPercent(txtSFX, value);
        if (SoundManager.Instance?.audioSource is { } fx)
        {
            fx.Volume = value;
        }

        sfxToStore = value;
        storeAt = Time.UnscaledTime + StoreAfter;
    }

    /// <summary>Opens the list of languages, one entry per language offered.</summary>
    public void ActionComboBoxLanguage()
    {
        var pool = ObjectPool.Instance;
        foreach (var entry in listGOTaskLanguage)
        {
            pool.Despawn(entry);
        }

        listGOTaskLanguage.Clear();
        if (taskTemplate is null || contentTaskLanguage is null)
        {
            return;
        }

        var languages = Module.Languages;
        for (int i = 0; i < languages.Count; i++)
        {
            var entry = pool.Spawn(taskTemplate, contentTaskLanguage);
            if (entry.RectTransform is { } rt)
            {
                rt.AnchoredPosition = new System.Numerics.Vector2(0f, -EntryHeight * (i + 0.5f));
            }

            entry.CallStart(languages[i], i % 2);
            listGOTaskLanguage.Add(entry);
        }

        contentTaskLanguage.SizeDelta = new System.Numerics.Vector2(EntryWidth, EntryHeight * languages.Count);
        if (gListItem?.RectTransform is { } list)
        {
            list.SizeDelta = new System.Numerics.Vector2(EntryWidth + 2 * ListPadding, EntryHeight * languages.Count + 2 * ListPadding);
        }

        gListItem?.SetActive(true);
    }

    /// <summary>Closes the list and shows the language; one the game offers becomes the game's language.</summary>
    public void ChangeLanguage(string language)
    {
        gListItem?.SetActive(false);
        if (txtLanguage is not null)
        {
            txtLanguage.Value = language;
        }

        if (Module.Languages.Contains(language))
        {
            Module.Language = language;
        }
    }

    public override void OnBackPressed()
    {
        // An open list closes first, as a drop-down does.
        if (gListItem is { ActiveSelf: true } && !IsAnimating)
        {
            gListItem.SetActive(false);
            return;
        }

        StoreVolumes();
        base.OnBackPressed();
    }

    protected override void Update()
    {
        if ((musicToStore >= 0f || sfxToStore >= 0f) && Time.UnscaledTime >= storeAt)
        {
            StoreVolumes();
        }

        FollowCloud();
    }

    protected override void OnDisable()
    {
        StoreVolumes();
        base.OnDisable();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        slMusic = context.RemapOrNull(slMusic);
        txtMusic = context.RemapOrNull(txtMusic);
        slSFX = context.RemapOrNull(slSFX);
        txtSFX = context.RemapOrNull(txtSFX);
        btnComboBoxLanguage = context.RemapOrNull(btnComboBoxLanguage);
        gListItem = context.RemapOrNull(gListItem);
        txtLanguage = context.RemapOrNull(txtLanguage);
        taskTemplate = context.RemapOrNull(taskTemplate);
        contentTaskLanguage = context.RemapOrNull(contentTaskLanguage);
        listGOTaskLanguage = new List<TaskComboBoxLanguage>();
        btnClose = context.RemapOrNull(btnClose);
        CloneCloud(context);
        musicChanged = sfxChanged = null;
        comboBox = null;
    }

    /// <summary>The volumes moved since the last write go to the store (and to the sound players' reads).</summary>
    private void StoreVolumes()
    {
        if (musicToStore >= 0f)
        {
            Module.Volume_Music = musicToStore;
            musicToStore = -1f;
            SoundInGame.Instance?.RefreshVolume();
        }

        if (sfxToStore >= 0f)
        {
            Module.Volume_Sound = sfxToStore;
            sfxToStore = -1f;
        }
    }

    private static void SetPercent(Text? text, float value)
    {
        if (text is not null)
        {
            text.Value = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture);
        }
    }
}
