namespace orvel.lumo.form;

public partial class FormManagerBase
{
    /// <summary>One capture run: for each entry, shape the screen, let the engine write a screenshot, then fit and save it.</summary>
    /// <remarks>The worker waits for the engine's file and retakes pictures that came out too small, both within bounds:
    /// an engine that never delivers would otherwise hold the forms paused for good.</remarks>
    internal sealed class CaptureJob
    {
        /// <summary>How long the engine may take to write one screenshot file, in ms.</summary>
        internal static long FileWaitMillis = 10_000;
        /// <summary>How often one entry may be retaken because its picture came out too small.</summary>
        internal const int RetakeLimit = 5;
        // Engine frames to let pass before each step that changes or reads the screen.
        const int SettleFrames = 10;
        const int MinimumSide = 100;

        readonly IApplication app_ = IApplication.GetCurrentApp();
        readonly Canvas canvas_ = Canvas.GetInstance();
        readonly FormManagerBase manager_;
        readonly SurfaceBase view_;
        readonly string[] captureTables_;
        readonly OnCaptureCompleted? method_;
        readonly bool saveToTmpDirectory_;
        readonly List<string> saved_ = [];
        internal bool isPause;
        internal bool bkFullscreen;
        internal volatile int stopFrame;

        internal CaptureJob(FormManagerBase manager, SurfaceBase view, string[] captureTables, OnCaptureCompleted? method,
            bool saveToTmpDirectory)
        {
            manager_ = manager;
            view_ = view;
            captureTables_ = captureTables;
            method_ = method;
            saveToTmpDirectory_ = saveToTmpDirectory;
        }

        internal void Run()
        {
            try
            {
                CaptureAll();
                method_?.Invoke([.. saved_]);
            }
            catch (Exception e)
            {
                Faults.Report(e);
                OrvelPlugin.ShowToast(e.Message, 0);
            }
            finally
            {
                if (!isPause) manager_.pause_ = false;
                manager_.capturing_ = false;
                canvas_.Fullscreen(bkFullscreen);
                canvas_.SetAspectRatio();
            }
        }

        void CaptureAll()
        {
            int retakes = 0;
            for (int i = 0; i < captureTables_.Length;)
            {
                if (CaptureEntry(captureTables_[i]))
                {
                    i++;
                    retakes = 0;
                }
                else if (++retakes > RetakeLimit)
                {
                    throw new UIException("The screenshot for " + captureTables_[i] + " stayed below " + MinimumSide + " pixels.");
                }
            }
        }

        /// <summary>One screenshot of one entry; false when it has to be taken again.</summary>
        bool CaptureEntry(string entry)
        {
            string path = "temporary_screenshot" + manager_.captureCount_ + ".png";
            // A phone's engine puts relative screenshot names in the data folder; the desktop's would use the working
            // folder, so the name goes there explicitly.
            if (app_.GetDataPath().Length > 0) path = app_.GetDataPath() + "/" + path;
            manager_.captureCount_++;
            var (info, width, height) = ParseEntry(entry);
            RepeatOnUiThread(() => ShapeScreen(width, height));
            string file = path;
            RepeatOnUiThread(() => Shoot(file));
            WaitForFile(path);
            bool done = (bool)app_.RunOnUiThread(() => Process(path, info, width, height), true)!;
            stopFrame = app_.GetTotalFrames();
            return done;
        }

        /// <summary>"W:H,suffix" trimmed and split; an empty size item means the view's own size (0 × 0).</summary>
        internal static (string[] Info, int Width, int Height) ParseEntry(string entry)
        {
            var info = entry.Trim().Split(',').Select(item => item.Trim()).ToArray();
            if (info[0].Length == 0) return (info, 0, 0);
            var size = info[0].Split(':');
            return (info, int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        /// <summary>The name the bridge saves under: "{date}" and the entry's suffix, as PNG.</summary>
        internal static string SaveName(string[] info) => (info.Length >= 2 && info[1].Length > 0 ? "{date}" + info[1] : "{date}") + ".png";

        /// <summary>Asks the UI thread once per drain until the step has run.</summary>
        void RepeatOnUiThread(Func<bool> step)
        {
            while (!(bool)app_.RunOnUiThread(() => step(), true)!)
            {
            }
        }

        bool Settled() => app_.GetTotalFrames() - stopFrame >= SettleFrames;

        bool ShapeScreen(int width, int height)
        {
            if (!Settled()) return false;
            stopFrame = app_.GetTotalFrames();
            if (width != 0) canvas_.SetAspectRatio(width, height);
            return true;
        }

        bool Shoot(string path)
        {
            if (!Settled()) return false;
            stopFrame = app_.GetTotalFrames();
            HostPlatform.Current.WriteScreenshot(path);
            return true;
        }

        static void WaitForFile(string path)
        {
            long start = JSystem.CurrentTimeMillis();
            while (!System.IO.File.Exists(path))
            {
                if (JSystem.CurrentTimeMillis() - start > FileWaitMillis) throw new UIException("The screenshot " + path + " was not written.");
                JThread.Sleep(10);
            }
        }

        /// <summary>Reads the screenshot back, fits it to the entry's shape and size, and saves it; false when it is too small.</summary>
        bool Process(string path, string[] info, int width, int height)
        {
            var bytes = System.IO.File.ReadAllBytes(path);
            System.IO.File.Delete(path);
            float s = app_.GetScaleRatio(false);
            var image = Image.Load(bytes, Image.Format.ARGB32, Image.Filter.Trilinear);
            if (image.GetWidth() < MinimumSide && image.GetHeight() < MinimumSide)
            {
                image.Dispose();
                return false;
            }
            try
            {
                image = width == 0 ? FitToView(image, s) : FitToSize(image, width, height);
                var png = HostPlatform.Current.EncodePng(image);
                string? saved;
                if (saveToTmpDirectory_) OrvelPlugin.SaveToTmpCaptureDirectory(SaveName(info), png, out saved);
                else OrvelPlugin.SaveToSd(SaveName(info), png, out saved);
                if (saved != null) saved_.Add(saved);
            }
            catch (Exception e)
            {
                Log.Info(e);
                Faults.Report(e);
            }
            image.Dispose();
            return true;
        }

        Image FitToView(Image image, float s)
        {
            int vx = view_.GetX(), vy = view_.GetY(), vw = view_.GetWidth(), vh = view_.GetHeight();
            image.Resize((int)(vw * 100 / s + 0.1f), (int)(vh * 100 / s - 1 + 0.1f), vx, vy, vw, vh - 1);
            return image;
        }

        /// <summary>Crops the screenshot to the W:H shape at its full width, or extends it with black rows, then scales it.</summary>
        static Image FitToSize(Image image, int width, int height)
        {
            int sw = image.GetWidth(), sh = image.GetHeight();
            int c = (int)(sw * (float)height / width + 0.1f);
            if (c > sh)
            {
                var extended = Image.CreateImage(sw, c, Image.Format.ARGB32, Image.Filter.Trilinear);
                var pixels = new int[sw * c];
                Array.Fill(pixels, unchecked((int)0xFF000000));
                image.GetARGBPixels(0, 0, sw, sh, pixels, 0);
                extended.SetARGBPixels(0, 0, sw, c, pixels, 0);
                image.Dispose();
                image = extended;
            }
            image.Resize(width, height, 0, 0, sw, c);
            return image;
        }
    }
}
