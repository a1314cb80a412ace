using ShortOrder.Art;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's two typefaces (<see cref="GameFonts"/>, read from the Fonts folder beside the game and nowhere
/// else) baked at a few pixel sizes; text picks the smallest size at least as large as it is drawn, so glyphs are
/// only ever scaled down a little. A size is baked only once something is drawn at it: the start bakes the sizes
/// the first scene's labels need, on worker threads while the window opens; a size first needed in play is baked
/// in the background while the nearest baked size stands in. A size holds the characters of the language being
/// played (<see cref="GameFont.BakedFor"/>): a change of language bakes every size again before the next frame is
/// drawn, and a character a text shows beyond them is drawn as '?' until its face is baked again with it, in the
/// background. A face whose file is missing is drawn in the other; with neither, raylib's built-in font stands in,
/// and the log says so.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>The sizes a face is baked at, in screen pixels of label size.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly Face?[] _faces;
    private readonly List<BakedFont> _uploaded = new();
    private readonly HashSet<(string Family, int Codepoint)> _told = new();
    private Localizer? _texts;
    private bool _languageChanged;
    private BakedFont? _default;

    // how a finished size goes to the graphics card (tests keep it in memory)
    private readonly Action<BakedFont> _upload;

    private FontSet(Face?[] faces, Action<BakedFont> upload)
    {
        _faces = faces;
        _upload = upload;
    }

    /// <summary>Where each face was read from, or what stands in for it, for the log.</summary>
    public string Source => string.Join("; ", Enum.GetValues<TextFace>().Select(f => $"{f}: {Describe(f)}"));

    /// <summary>The fonts on the graphics card so far.</summary>
    public IReadOnlyList<BakedFont> Fonts => _uploaded;

    /// <summary>Raised on the window's thread for each font put on the graphics card.</summary>
    public event Action<BakedFont>? Uploaded;

    /// <summary>Raised on the window's thread for each font about to leave the graphics card (a size baked again took its place).</summary>
    public event Action<BakedFont>? Released;

    /// <summary>The game's own font of a face.</summary>
    public static GameFont FontOf(TextFace face) => face == TextFace.Body ? GameFonts.Body : GameFonts.Display;

    /// <summary>
    /// Reads the game's faces and bakes the sizes the given labels (a face and a screen height each) are drawn
    /// with, in parallel. Any thread, no window needed; <see cref="Update"/> on the window's thread then puts them
    /// on the card.
    /// </summary>
    public static FontSet Prepare(IGameLog log, IEnumerable<(TextFace Face, float Height)> labels, Localizer? texts = null) =>
        Prepare(log, labels, texts, static font => font.Upload());

    internal static FontSet Prepare(IGameLog log, IEnumerable<(TextFace Face, float Height)> labels, Localizer? texts, Action<BakedFont> upload)
    {
        var faces = Enum.GetValues<TextFace>().Select(f => Face.Read(FontOf(f), log)).ToArray();
        var set = new FontSet(faces, upload);
        if (Array.TrueForAll(faces, static f => f is null))
        {
            log.Write($"fonts: none of the game's faces could be read from {GameFonts.Folder}; using raylib's built-in font");
            return set;
        }
        if (texts is not null)
        {
            set._texts = texts;
            foreach (var face in faces) face?.Use(face.Font.BakedFor(texts.Shown));
            // the world ticks on the window's thread: the next Update bakes the new language's characters
            texts.Changed += _ => set._languageChanged = true;
        }
        var wanted = new SortedSet<(int, int)>();
        foreach (var (face, height) in labels) wanted.Add((set.Resolve(face), IdealIndex(height)));
        if (wanted.Count == 0) wanted.Add((set.Resolve(TextFace.Display), IdealIndex(24)));
        foreach (var (face, index) in wanted) faces[face]!.StartBaking(index);
        return set;
    }

    /// <summary>Waits for the sizes being baked and puts every finished one on the graphics card; call on the window's thread.</summary>
    public void Complete()
    {
        foreach (var face in _faces) face?.Wait();
        Update();
    }

    /// <summary>Puts finished sizes on the graphics card (raylib's font when there is no face); call on the window's thread.</summary>
    public void Update()
    {
        if (_default is not null) return;
        if (_languageChanged) BakeForLanguage();
        bool baking = false;
        foreach (var face in _faces)
        {
            if (face is null) continue;
            BakeMissing(face);
            while (face.TakeFinished() is var (font, replaced))
            {
                _upload(font);
                _uploaded.Add(font);
                _uploaded.Sort(static (a, b) => a.PixelSize.CompareTo(b.PixelSize));
                Uploaded?.Invoke(font);
                if (replaced is null) continue;
                Released?.Invoke(replaced);
                _uploaded.Remove(replaced);
                replaced.Dispose();
            }
            baking |= face.IsBaking;
        }
        if (_uploaded.Count == 0 && !baking)
        {
            // no face can be used at all
            if (Array.Exists(_faces, static f => f is not null)) Log?.Write("fonts: the game's faces could not be baked; using raylib's built-in font");
            _default = BakedFont.Default();
            _uploaded.Add(_default);
            Uploaded?.Invoke(_default);
        }
    }

    /// <summary>Every size on the graphics card, face by face: its glyphs, atlas and bytes, and the total, for the figures of a run.</summary>
    public string DescribeAtlases()
    {
        var text = System.Globalization.CultureInfo.InvariantCulture;
        var sizes = new List<string>();
        long total = 0;
        for (int f = 0; f < _faces.Length; f++)
        {
            if (_faces[f] is not { } face) continue;
            foreach (var (size, font) in face.Baked)
            {
                total += font.TextureBytes;
                sizes.Add(string.Format(text, "{0} {1} ({2} px, {3} glyphs) {4}x{5} {6:0.00} MiB",
                    (TextFace)f, size, font.PixelSize, font.GlyphCount, font.Texture.Width, font.Texture.Height, font.TextureBytes / 1048576.0));
            }
        }
        return string.Format(text, "{0} size(s), {1:0.00} MiB: {2}", sizes.Count, total / 1048576.0, string.Join("; ", sizes));
    }

    /// <summary>Whether text of <paramref name="face"/> is drawn with <paramref name="codepoint"/>'s own glyph in the sizes baked from now on.</summary>
    public bool IsBaked(TextFace face, int codepoint)
    {
        if (_default is not null || Array.TrueForAll(_faces, static f => f is null)) return false;
        return _faces[Resolve(face)]!.Bakes(codepoint);
    }

    // every size baked again with the new language's characters, done before the frame that shows its texts
    private void BakeForLanguage()
    {
        _languageChanged = false;
        if (_texts is null) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        int sizes = 0;
        foreach (var face in _faces)
        {
            if (face is null) continue;
            sizes += face.Use(face.Font.BakedFor(_texts.Shown));
        }
        if (sizes == 0) return;
        foreach (var face in _faces) face?.Wait();
        var took = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        Log?.Write($"fonts: {sizes} size(s) baked again for {_texts.Current.Code} in {took.TotalMilliseconds:0} ms");
    }

    // a character a text showed that its size lacks: baked with it when the face has it, else told once
    private void BakeMissing(Face face)
    {
        List<int>? added = null;
        // asked every frame: no iterator to allocate
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (face.BakedAt(i) is not { } font) continue;
            foreach (int codepoint in font.TakeMissing())
            {
                if (face.Bakes(codepoint)) continue;
                if (face.Font.IsBaked(codepoint)) (added ??= new()).Add(codepoint);
                else if (_told.Add((face.Font.Family, codepoint))) Log?.Write($"fonts: U+{codepoint:X4} is not among the characters {face.Font.Family} is baked with; shown as '?'");
            }
        }
        if (added is null) return;
        face.Use([.. face.Codepoints, .. added]);
        Log?.Write($"fonts: {face.Font.Family} baked again with {string.Join(" ", added.Distinct().Select(c => $"U+{c:X4}"))}, shown beyond the language's characters");
    }

    private IGameLog? Log => Array.Find(_faces, static f => f is not null)?.Log;

    /// <summary>The font to draw text of <paramref name="face"/> that is <paramref name="pixelHeight"/> screen pixels tall: the right size once it is baked, the nearest till then.</summary>
    public BakedFont Pick(TextFace face, float pixelHeight)
    {
        if (_default is not null) return _default;
        var baked = _faces[Resolve(face)]!;
        int ideal = IdealIndex(pixelHeight);
        if (baked.Pick(ideal) is { } font) return font;
        // nothing of this face baked yet: wait for the size asked for
        baked.Wait();
        Update();
        return baked.Pick(ideal) ?? _uploaded[^1];
    }

    // the face itself, or the other one when its file is missing
    private int Resolve(TextFace face)
    {
        int index = (int)face;
        if (index < _faces.Length && _faces[index] is not null) return index;
        return Array.FindIndex(_faces, static f => f is not null);
    }

    private string Describe(TextFace face)
    {
        if (_default is not null || Array.TrueForAll(_faces, static f => f is null)) return "raylib's built-in font";
        var used = _faces[Resolve(face)]!;
        return used.Font.FilePath;
    }

    private static int IdealIndex(float pixelHeight)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelHeight) return i;
        }
        return Sizes.Length - 1;
    }

    public void Dispose()
    {
        foreach (var face in _faces) face?.Dispose();
        foreach (var font in _uploaded) font.Dispose();
        _uploaded.Clear();
    }

    /// <summary>One face's file and its sizes, baked and baking.</summary>
    private sealed class Face
    {
        private readonly byte[] _file;
        private readonly float _rasterScale;
        private readonly BakedFont?[] _baked = new BakedFont?[Sizes.Length];
        private readonly Task<BakedFont?>?[] _baking = new Task<BakedFont?>?[Sizes.Length];
        // what each size was last asked to be baked with
        private readonly int[]?[] _bakingWith = new int[]?[Sizes.Length];
        private int[] _codepoints;

        private Face(GameFont font, byte[] file, IGameLog log)
        {
            Font = font;
            _file = file;
            Log = log;
            _codepoints = font.Baked.ToArray();
            _rasterScale = font.RasterScale;
        }

        public GameFont Font { get; }

        public IGameLog Log { get; }

        /// <summary>The sizes baked so far (label size in screen pixels) and their fonts.</summary>
        public IEnumerable<(int Size, BakedFont Font)> Baked
        {
            get
            {
                for (int i = 0; i < _baked.Length; i++)
                {
                    if (_baked[i] is { } font) yield return (Sizes[i], font);
                }
            }
        }

        public bool IsBaking => Array.Exists(_baking, static t => t is { IsCompleted: false });

        /// <summary>The font of the size at <paramref name="index"/> of <see cref="Sizes"/>, when it is baked.</summary>
        public BakedFont? BakedAt(int index) => _baked[index];

        /// <summary>The codepoints sizes are baked with from now on, ascending.</summary>
        public IReadOnlyList<int> Codepoints => _codepoints;

        public bool Bakes(int codepoint) => Array.BinarySearch(_codepoints, codepoint) >= 0;

        /// <summary>Bakes with <paramref name="codepoints"/> from now on, every size baked or baking again; how many sizes that is (0 when they are the same).</summary>
        public int Use(IEnumerable<int> codepoints)
        {
            var wanted = codepoints.Distinct().Order().ToArray();
            if (wanted.AsSpan().SequenceEqual(_codepoints)) return 0;
            _codepoints = wanted;
            int sizes = 0;
            for (int i = 0; i < Sizes.Length; i++)
            {
                if (_baked[i] is null && _baking[i] is null) continue;
                // a size still baking with the old ones is baked again once done (TakeFinished)
                if (_baking[i] is null) StartBaking(i);
                sizes++;
            }
            return sizes;
        }

        /// <summary>The face's file, or null (with a line in the log) when it is missing or unreadable.</summary>
        public static Face? Read(GameFont font, IGameLog log)
        {
            try
            {
                var file = File.ReadAllBytes(font.FilePath);
                if (font.Baked.Count > 0) return new Face(font, file, log);
                log.Write($"fonts: {font.FilePath} has none of the game's letters");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"fonts: {font.FilePath} could not be read ({e.Message})");
            }
            return null;
        }

        public void StartBaking(int index)
        {
            var file = _file;
            int size = Sizes[index];
            var codepoints = _codepoints;
            float scale = _rasterScale;
            _bakingWith[index] = codepoints;
            _baking[index] = Task.Run(() => BakedFont.Bake(file, size, scale, codepoints));
        }

        /// <summary>Waits for every size being baked, and for those it must bake again with newer codepoints.</summary>
        public void Wait()
        {
            foreach (var task in _baking) task?.Wait();
            for (int i = 0; i < _baking.Length; i++)
            {
                if (_baking[i] is not null && !ReferenceEquals(_bakingWith[i], _codepoints)) Restart(i);
            }
            foreach (var task in _baking) task?.Wait();
        }

        // a size baked with codepoints since replaced: its font is thrown away and the size baked afresh
        private void Restart(int index)
        {
            var stale = _baking[index]!;
            stale.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result?.Dispose(); }, TaskScheduler.Default);
            StartBaking(index);
        }

        /// <summary>
        /// A size finished since the last call, with the font of its size it replaces (to be let go of), or null when
        /// none is (asked every frame: no iterator to allocate).
        /// </summary>
        public (BakedFont Font, BakedFont? Replaced)? TakeFinished()
        {
            for (int i = 0; i < _baking.Length; i++)
            {
                var task = _baking[i];
                if (task is null || !task.IsCompleted) continue;
                if (!ReferenceEquals(_bakingWith[i], _codepoints) && _baked[i] is not null)
                {
                    // the size is drawn with what it had until the newer codepoints are baked
                    Restart(i);
                    continue;
                }
                _baking[i] = null;
                var font = task.IsCompletedSuccessfully ? task.Result : null;
                if (font is null)
                {
                    Log.Write($"fonts: {Font.FilePath} could not be baked at {Sizes[i]} px");
                    continue;
                }
                var replaced = _baked[i];
                _baked[i] = font;
                // a size first baked with codepoints since replaced draws at once, and is baked again
                if (!ReferenceEquals(_bakingWith[i], _codepoints)) StartBaking(i);
                return (font, replaced);
            }
            return null;
        }

        /// <summary>The size asked for when baked (else it starts baking), the next larger baked one, or the largest smaller one; null when none is baked.</summary>
        public BakedFont? Pick(int ideal)
        {
            if (_baked[ideal] is { } exact) return exact;
            if (_baking[ideal] is null) StartBaking(ideal);
            // the next larger baked size scales down cleanly; failing that, the largest smaller one
            for (int i = ideal + 1; i < _baked.Length; i++)
            {
                if (_baked[i] is { } larger) return larger;
            }
            for (int i = ideal - 1; i >= 0; i--)
            {
                if (_baked[i] is { } smaller) return smaller;
            }
            return null;
        }

        public void Dispose()
        {
            for (int i = 0; i < _baking.Length; i++)
            {
                if (_baking[i] is not { } task) continue;
                // a size still baking is thrown away once done
                task.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result?.Dispose(); }, TaskScheduler.Default);
                _baking[i] = null;
            }
        }
    }
}
