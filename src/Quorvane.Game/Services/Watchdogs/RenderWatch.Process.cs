/*
 * Logs pauses, focus changes and the quit, and checks that the cameras draw again after a return.
 * OnPause and OnFocus arm the check by setting _resumeCheckAt and noting the render count;
 * CheckAfterResume compares against that count and calls Recover when the picture did not come
 * back.
 */
namespace Quorvane;

// Pause, focus and quit. On a desktop the nearest thing to a paused app is a minimised window.
public sealed partial class RenderWatch
{
    /// <summary>
    /// The messages in CheckAfterResume spell out "1,5 с" by hand, so they must change along with
    /// this.
    /// </summary>
    private const float ResumeCheckSeconds = 1.5f;

    private int _pauses;
    private int _resumes;
    private string _lastEvent = "—";
    /// <summary>
    /// The time on Clocks.Real when the check is due; -1 while none is pending.
    /// </summary>
    private float _resumeCheckAt = -1;
    private int _rendersAtResume;

    private static void OnQuit()
    {
        // Added before the save, so that the file holds it.
        DeviceLog.AddEnding(DeviceLog.EndingLine);
        DeviceLog.SaveToFile(throttled: false);
    }

    private void OnPause(bool paused)
    {
        if (paused) _pauses++;
        else _resumes++;
        _lastEvent = Invariant.Text($"{(paused ? "пауза" : "возврат")} на {Clocks.Real:0.0} с, кадр {Clocks.Frame}");
        DeviceLog.Add(
            $"ПРИЛОЖЕНИЕ: {(paused ? "ПАУЗА (свёрнуто / экран погас)" : "ВОЗВРАТ из паузы")} · кадр {Clocks.Frame}" +
            $" · фокус {YesNo(App.IsFocused)} · камер включено {EnabledCameras} · рендеров всего {_renders}");
        // A phone may end a paused app without further notice, so the log is written now.
        if (paused) DeviceLog.SaveToFile(throttled: false);
        else ScheduleResumeCheck();
    }

    private void OnFocus(bool focused)
    {
        DeviceLog.Add($"ПРИЛОЖЕНИЕ: фокус {(focused ? "получен" : "потерян")} · кадр {Clocks.Frame} · камер включено {EnabledCameras}");
        if (focused) ScheduleResumeCheck();
    }

    private void ScheduleResumeCheck()
    {
        // Focus gained before the first pause arms nothing. A later call replaces a pending check:
        // a return at 10.0 s sets 11.5, focus at 10.4 s moves it to 11.9 and counts renders
        // afresh.
        if (_pauses > 0) (_resumeCheckAt, _rendersAtResume) = (Clocks.Real + ResumeCheckSeconds, _renders);
    }

    private void CheckAfterResume()
    {
        _resumeCheckAt = -1;
        var (renders, hasMain) = (_renders - _rendersAtResume, Camera.Main.Exists());
        if (CameraBroken(EnabledCameras, hasMain))
        {
            DeviceLog.Add(
                $"ОШИБКА: после возврата из паузы камер включено {EnabledCameras} из {AllCameras}, " +
                $"{MainCameraName} {(hasMain ? "есть" : "НЕТ")} — чиню");
            Recover();
        }
        else if (renders == 0 && App.IsFocused && ExpectsPictures)
        {
            // Reached only with focus and pictures expected; otherwise zero renders count as
            // normal and end in the last branch.
            DeviceLog.Add(
                "ОШИБКА: после возврата из паузы камера не отрисовала ни одного кадра за 1,5 с " +
                $"(кадров идёт, камер включено {EnabledCameras}) — чиню");
            Recover();
        }
        else
        {
            DeviceLog.Add($"после возврата из паузы: камер включено {EnabledCameras}, рендеров за 1,5 с {renders} — в порядке");
        }
    }
}
