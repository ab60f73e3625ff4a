/*
 * Turns the translated text into textBlocks_, runs of one style with a position, which Draw paints
 * later. BuildBlocks sets up the shared font settings and hands the text to a LayoutBuilder, whose
 * Run walks it once: tags change the running style, characters and pictographs extend the current
 * line, and a line break or the end of the text gives that line's blocks their positions. Vertical
 * alignment, final texts and the overflow check come last because they need the whole text. The
 * builder reads box, anchor and font from the layout and writes back textBlocks_, textWidth_ and
 * overArea_.
 */
namespace orvel.lumo.ui;

// Cutting the translated text into blocks of equal style and placing them in lines.
public partial class TextLayout
{
    /// <summary>A "&lt;" farther than this from its "&gt;" opens no tag and is dropped.</summary>
    const int MAX_TAG_REACH = 32;

    const int ALIGN_LEFT = 1;
    const int ALIGN_CENTER = 2;
    const int ALIGN_RIGHT = 4;
    const int ALIGN_TOP = 16;
    const int ALIGN_MIDDLE = 32;
    const int ALIGN_BOTTOM = 64;

    /// <summary>Tags skipped when a word is measured for wrapping.</summary>
    static readonly string[] WORD_SKIPPED_TAGS = ["<co=", "<si=", "<st=", "<po=", "<bl=", "</", "<br>"];

    /// <summary>
    /// Rebuilds from scratch: the old blocks are disposed first, so an empty text or an exception
    /// during the pass leaves no blocks. The settings changed here are shared static state and must
    /// be put back in the finally block.
    /// </summary>
    void BuildBlocks()
    {
        overArea_ = false;
        DisposeBlocks();
        if (text_.Length == 0) return;
        Graphics.PushAutoTextLayout(false);
        bool wasDisabled = Font.LT_DISABLE_TEXTLAYOUT;
        Font.LT_DISABLE_TEXTLAYOUT = true;
        Font keptFont = font_!;
        int pushedSettings = 0;
        try
        {
            if (!localizeFontEnable_)
            {
                Font.PushLocalizeSetting(false);
                pushedSettings++;
            }
            // The builder takes its font from layout_.font_, so swapping in a resized copy for the
            // duration of the pass is enough to make it measure at that size.
            if (font_!.IsNeedLocalizeScale())
            {
                var shrunk = new Font(font_);
                shrunk.SetSize(font_.GetLocalizeScale(), true);
                font_ = shrunk;
                Font.PushLocalizeSetting(false);
                pushedSettings++;
            }
            var builder = new LayoutBuilder(this);
            // Turning the break tag into a newline here leaves AddCharacter with a single kind of
            // forced break.
            builder.Run(Language.TranslateText(text_, true).Replace("<br>", "\n", StringComparison.Ordinal));
        }
        finally
        {
            // Only the temporary copy may be disposed; font_ still refers to keptFont when no copy
            // was made.
            if (!ReferenceEquals(font_, keptFont)) font_?.Dispose();
            font_ = keptFont;
            // One pop for each push made above, which can be zero, one or two.
            for (int i = 0; i < pushedSettings; i++) Font.PopLocalizeSetting();
            Font.LT_DISABLE_TEXTLAYOUT = wasDisabled;
            Graphics.PopAutoTextLayout();
        }
    }

    void DisposeBlocks()
    {
        for (int i = textBlocks_.Length - 1; i >= 0; i--) textBlocks_[i].Dispose();
        textBlocks_ = [];
    }

    /// <summary>The running state of one layout pass over a translated text.</summary>
    sealed class LayoutBuilder
    {
        readonly TextLayout layout_;
        readonly List<TextBlock> blocks_ = [];
        Font work_ = null!;
        string text_ = "";
        int color_;
        int blink_;
        int border_ = -1;
        int hAlign_;
        int vAlign_;
        float lineX_;
        float lineTop_;
        float lineHeight_;
        /// <summary>
        /// Index of the first block not yet placed; PlaceLine handles the blocks from here to the
        /// end of the list.
        /// </summary>
        int lineFirstBlock_;
        bool newBlock_ = true;
        bool atWordStart_ = true;
        bool wordWrap_;
        bool placedAny_;

        public LayoutBuilder(TextLayout layout) => layout_ = layout;

        /// <summary>
        /// The order matters: the last line has no break of its own, so PlaceLine is called for it,
        /// and lineTop_ must include its height before it serves as the text height. Two lines of
        /// height 20 with a spacing of 4 give 44.
        /// </summary>
        public void Run(string text)
        {
            text_ = text;
            Font font = layout_.font_!;
            // Wrapping by words needs a space in the source text, not in the translation; without
            // it lines break between any two characters.
            wordWrap_ = !Language.IsJapaneseStyleTextLayout() && layout_.multiLine_ && layout_.text_.Contains(' ', StringComparison.Ordinal);
            work_ = new Font(font);
            work_.AdjustFontSize(layout_.scaleRatio_);
            lineHeight_ = font.GetHeight();
            layout_.textWidth_ = 0;
            color_ = layout_.color_;
            hAlign_ = layout_.anchor_ & 7;
            vAlign_ = layout_.anchor_ & 0x70;
            try
            {
                Walk();
                PlaceLine();
                lineTop_ += lineHeight_;
                AlignVertically(lineTop_);
                FillTexts();
                layout_.textBlocks_ = [.. blocks_];
                CheckOverArea();
            }
            finally
            {
                work_.Dispose();
            }
        }

        void Walk()
        {
            for (int i = 0; i < text_.Length; i++)
            {
                char c = text_[i];
                if (c == '<')
                {
                    // A recognised tag is consumed up to its ">". A "<" that has no ">" or starts
                    // an unknown tag falls through and is laid out as an ordinary character.
                    int close = text_.IndexOf('>', i + 1);
                    if (close >= 0 && close - i > MAX_TAG_REACH)
                    {
                        // The text after it goes into a new block, so that the block's text does not take the "<" back in.
                        newBlock_ = true;
                        continue;
                    }
                    if (close >= 0 && TryTag(text_.Substring(i, close - i + 1)))
                    {
                        i = close;
                        continue;
                    }
                }
                AddCharacter(c, i);
            }
        }

        bool TryTag(string tag)
        {
            int index = Array.FindIndex(TAG, entry => TagMatches(tag, entry));
            if (index < 0) return false;
            int eq = tag.IndexOf('=', StringComparison.Ordinal);
            string arg = eq >= 0 ? tag[(eq + 1)..^1] : "";
            if (TAG[index] == "<pic=>") AddPictograph(arg);
            else
            {
                // Style changes affect only blocks created afterwards, so the next character has
                // to open a new one.
                ApplyTag(TAG[index], arg);
                newBlock_ = true;
            }
            return true;
        }

        static bool TagMatches(string tag, string entry)
        {
            // Closing tags must match exactly. An entry with "=" matches by its prefix, so
            // "<co=FF0000>" matches "<co=>".
            if (tag == entry) return true;
            int eq = entry.IndexOf('=', StringComparison.Ordinal);
            return eq >= 0 && tag.Contains('=', StringComparison.Ordinal) && tag.StartsWith(entry[..(eq + 1)], StringComparison.Ordinal);
        }

        void ApplyTag(string tag, string arg)
        {
            // Arguments that are not a plain decimal, such as a colour or position letters, give 0
            // here; those cases read arg themselves.
            int n = ParseDecimal(arg);
            switch (tag)
            {
                case "<co=>": color_ = ParseColor(arg); break;
                case "</co>": color_ = layout_.color_; break;
                case "<si=>": SetWorkSize(n, true); break;
                case "</si>": SetWorkSize(layout_.font_!.size_, layout_.font_.usePreset_); break;
                case "<st=>": work_.SetStyle(n); break;
                case "</st>": work_.SetStyle(layout_.font_!.GetStyle()); break;
                case "<bl=>": blink_ = n; break;
                case "</bl>": blink_ = 0; break;
                case "<po=>": ApplyPosition(arg); break;
                case "<bo=>": border_ = ParseColor(arg); break;
                case "</bo>": border_ = -1; break;
            }
        }

        void SetWorkSize(int size, bool preset)
        {
            work_.SetSize(size, preset);
            // The line grows to its tallest font and does not shrink again before the next break,
            // so a smaller size later in the line cannot lower it.
            lineHeight_ = Math.Max(lineHeight_, work_.GetHeight());
        }

        /// <summary>
        /// The letters may be combined: "rb" means right and bottom. The horizontal setting is read
        /// when a line is placed, so it also moves blocks already in the current line; the vertical
        /// one is read once, after the walk.
        /// </summary>
        void ApplyPosition(string arg)
        {
            if (arg.Contains('r', StringComparison.Ordinal)) hAlign_ = ALIGN_RIGHT;
            else if (arg.Contains('c', StringComparison.Ordinal)) hAlign_ = ALIGN_CENTER;
            else if (arg.Contains('l', StringComparison.Ordinal)) hAlign_ = ALIGN_LEFT;
            if (arg.Contains('b', StringComparison.Ordinal)) vAlign_ = ALIGN_BOTTOM;
            else if (arg.Contains('m', StringComparison.Ordinal)) vAlign_ = ALIGN_MIDDLE;
            else if (arg.Contains('t', StringComparison.Ordinal)) vAlign_ = ALIGN_TOP;
            lineTop_ = 0;
        }

        internal static int ParseDecimalCell(string s) => ParseDecimal(s);

        /// <summary>
        /// Empty, malformed or overflowing input gives 0 instead of an exception.
        /// </summary>
        static int ParseDecimal(string s) => int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : 0;

        static int ParseHex(string s) => int.TryParse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : 0;

        /// <summary>Six hexadecimal digits, or three decimal numbers separated by commas, red first; always opaque.</summary>
        internal static int ParseColor(string arg)
        {
            // The comma form fails to parse as hexadecimal and so gives 0, which leads to the
            // decimal branch: "255,128,0" becomes 0xFFFF8000.
            int h = ParseHex(arg);
            if (h == 0 && arg.Contains(',', StringComparison.Ordinal))
            {
                string[] cells = arg.Split(',');
                int Cell(int i) => i < cells.Length ? ParseDecimal(cells[i].Trim()) : 0;
                return unchecked((int)0xFF000000) | ((Cell(0) & 0xFF) << 16) | ((Cell(1) & 0xFF) << 8) | (Cell(2) & 0xFF);
            }
            return unchecked((int)0xFF000000) | (h & 0xFFFFFF);
        }

        float Width(Font font, string s) => font.StringWidthF(s);

        void AddCharacter(char c, int i)
        {
            // A joined character adds no width to the one before it, so it must not be separated
            // from it by a line break.
            bool joined = i > 0 && c > 255 && text_[i - 1] > 255 && IsJoined(text_[i - 1], c);
            float w = c is '\n' or '\r' || joined ? 0 : MeasureAgainst(blocks_.Count > 0 ? blocks_[^1] : null, c);
            // A character that ends exactly on the edge still fits: in a box of 100 with lineX_ at
            // 80, a width of 20 stays and 21 breaks.
            bool breakHere = c == '\n'
                || (layout_.multiLine_ && layout_.width_ != -1 && !joined && lineX_ + w > layout_.width_);
            // At the start of a word the whole word is measured, so that it moves to the next line
            // in one piece. At lineX_ 0 a break would gain no room, and a word that is too long is
            // then split by the character test above.
            if (!breakHere && wordWrap_ && c != ' ' && atWordStart_ && layout_.width_ != -1 && lineX_ + WordWidth(i) > layout_.width_)
            {
                // A first word wider than the box is broken by characters, and wrapping stops for the text.
                if (!placedAny_) wordWrap_ = false;
                else if (lineX_ > 0) breakHere = true;
            }
            if (c != ' ') atWordStart_ = false;
            else if (!Language.IsJapaneseStyleTextLayout()) atWordStart_ = true;
            if (breakHere)
            {
                BreakLine();
                // The space that caused the break is dropped, so the new line does not begin with
                // it.
                if (c == ' ') return;
            }
            // Newlines and carriage returns have width 0 and open no block; joined characters also
            // have width 0 but must be kept.
            if (w > 0 || joined) AddToBlock(c, i, joined, w);
        }

        bool IsJoined(char previous, char c) => Width(work_, previous.ToString() + c) == Width(work_, previous.ToString());

        /// <summary>
        /// Returns how much the block grows by taking c, so pair spacing is counted: if "A" is 10
        /// wide and "AV" is 18, the V adds 8.
        /// </summary>
        float MeasureAgainst(TextBlock? block, char c)
        {
            if (block == null || block.isPictograph_) return Width(work_, c.ToString());
            return Width(block.font_!, block.text_ + c) - block.width_;
        }

        /// <summary>
        /// Sums single character widths in the current font up to a space, a newline or the end, so
        /// a size change inside the word is not reflected.
        /// </summary>
        float WordWidth(int start)
        {
            float width = 0;
            for (int i = start; i < text_.Length; i++)
            {
                char c = text_[i];
                if (c is ' ' or '\n') break;
                if (c == '<' && SkipsTag(i, out int close))
                {
                    i = close;
                    continue;
                }
                width += Width(work_, c.ToString());
            }
            return width;
        }

        bool SkipsTag(int i, out int close)
        {
            // On success close is the index of the ">", from which WordWidth goes on.
            close = text_.IndexOf('>', i + 1);
            if (close < 0) return false;
            foreach (string prefix in WORD_SKIPPED_TAGS)
                if (string.CompareOrdinal(text_, i, prefix, 0, prefix.Length) == 0) return true;
            return false;
        }

        /// <summary>Adds a character; its width is measured again when it opens a block other than the one it was measured against.</summary>
        void AddToBlock(char c, int i, bool joined, float w)
        {
            bool opened = newBlock_;
            if (opened) AppendBlock(NewTextBlock());
            TextBlock block = blocks_[^1];
            // The width passed in was measured against the previous block, perhaps in another
            // font; the new block is still empty, so this gives the full width of c.
            if (opened && !joined) w = MeasureAgainst(block, c);
            if (block.start_ == -1) block.start_ = i;
            // The span runs from the first character to this one inclusive: start 5 and i 9 give
            // 5.
            block.length_ = i - block.start_ + 1;
            // Joined characters stay out of the measuring text but lie inside the span, from which
            // FillTexts restores them.
            if (!joined) block.text_ += c;
            Grow(block, w);
            placedAny_ = true;
        }

        /// <summary>
        /// Block width and line width must grow together, because PlaceLine aligns by lineX_ but
        /// steps by the block widths.
        /// </summary>
        void Grow(TextBlock block, float w)
        {
            block.width_ += w;
            lineX_ += w;
            layout_.textWidth_ = Math.Max(layout_.textWidth_, lineX_);
        }

        TextBlock NewTextBlock() => new(layout_, work_, color_, blink_) { borderColor_ = border_ };

        void AppendBlock(TextBlock block)
        {
            blocks_.Add(block);
            newBlock_ = false;
        }

        void AddPictograph(string arg)
        {
            string[] cells = Array.ConvertAll(arg.Split(','), s => s.Trim());
            Pictograph? picture = GetPictograph(cells[0]);
            // An unknown picture still gets a block, with width 0.
            float w = picture == null ? 0 : PictographWidth(picture, cells);
            if (layout_.multiLine_ && layout_.width_ != -1 && lineX_ + w > layout_.width_) BreakLine();
            var block = new TextBlock(layout_, work_, color_, blink_) { isPictograph_ = true, pictographParam_ = cells };
            blocks_.Add(block);
            Grow(block, w);
            placedAny_ = true;
            // An empty text block follows, so that the next characters are not added to the
            // picture's block.
            AppendBlock(NewTextBlock());
        }

        float PictographWidth(Pictograph picture, string[] cells)
        {
            Seb seb = picture.Seb;
            string frameCell = cells.Length > 1 ? cells[1] : "";
            // The infinity sign selects the animation, an empty cell keeps the picture's own
            // frame, and a number is capped at the last frame.
            int frame = frameCell == "∞" ? -1 : frameCell.Length == 0 ? picture.Frame : Math.Min(ParseDecimal(frameCell), seb.GetMaxFrame() - 1);
            float right, bottom;
            if (frame < 0)
            {
                // An animation reserves the bounds of the whole sprite rather than those of one
                // frame.
                int[] box = seb.GetBoundingRect();
                (right, bottom) = (box[0] + box[2], box[1] + box[3]);
            }
            else
            {
                short[] box = seb.GetBoundingRect(frame);
                (right, bottom) = (box[0] + box[2], box[1] + box[3]);
            }
            picture.Transform.MapPoints(ref right, ref bottom);
            int x = cells.Length > 3 && cells[3].Length > 0 ? ParseDecimal(cells[3]) : picture.X;
            // Converts units to pixels at font height / 12. With x 0, margin 1 and right 10.2 the
            // sum is 12 units, or 24 pixels at height 24; the 0.01 keeps a product just below a
            // whole number from being cut down by one.
            return (int)((x + picture.Margin + (int)(right + 0.9f)) * (work_.GetHeight() / 12f) + 0.01f);
        }

        void BreakLine()
        {
            // The line must be placed before its top, height and width are reset for the next one.
            PlaceLine();
            lineTop_ += layout_.lineSpace_ + lineHeight_;
            lineHeight_ = work_.GetHeight();
            lineX_ = 0;
            newBlock_ = true;
        }

        void PlaceLine()
        {
            float width = layout_.width_;
            // Without a box the line is aligned around x 0. A centred line of 150 starts at 25 in
            // a box of 200, and at -75 without one.
            float x = hAlign_ switch
            {
                ALIGN_RIGHT => width == -1 ? -lineX_ : width - lineX_,
                ALIGN_CENTER => width == -1 ? -lineX_ * 0.5f : (width - lineX_) * 0.5f,
                _ => 0,
            };
            for (int b = lineFirstBlock_; b < blocks_.Count; b++)
            {
                TextBlock block = blocks_[b];
                block.x_ = x;
                x += block.width_;
                // Centres each block in the line height: a font of 20 in a line of 30 sits 5
                // lower.
                block.y_ = lineTop_ + ((int)lineHeight_ - block.font_!.GetHeight()) / 2;
            }
            lineFirstBlock_ = blocks_.Count;
        }

        /// <summary>
        /// Shifts all blocks by one offset after the walk, when the text height is known: a height
        /// of 44 centred in a box of 100 moves down by 28.
        /// </summary>
        void AlignVertically(float textHeight)
        {
            float height = layout_.height_;
            float offset = vAlign_ switch
            {
                ALIGN_MIDDLE => height == -1 ? -textHeight * 0.5f : (height - textHeight) * 0.5f,
                ALIGN_BOTTOM => height == -1 ? -textHeight : height - textHeight,
                _ => 0,
            };
            // An overflowing text in a box stays top-aligned.
            if (offset < 0 && height != -1) return;
            foreach (TextBlock block in blocks_) block.y_ += offset;
        }

        /// <summary>
        /// Replaces the measuring text with the exact part of the translated text; blocks that
        /// received no character keep what they have.
        /// </summary>
        void FillTexts()
        {
            foreach (TextBlock block in blocks_)
                if (block.start_ != -1) block.text_ = text_.Substring(block.start_, block.length_);
        }

        /// <summary>
        /// Needs the final positions, so it runs last. One block past the right or bottom edge is
        /// enough to make Draw clip; a box with an open side is not checked.
        /// </summary>
        void CheckOverArea()
        {
            if (layout_.width_ == -1 || layout_.height_ == -1) return;
            foreach (TextBlock block in blocks_)
                if (block.x_ + block.width_ > layout_.width_ || block.y_ + block.font_!.GetHeight() > layout_.height_) layout_.overArea_ = true;
        }
    }
}
