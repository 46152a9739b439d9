/*
 * Checks what the update screen shows for each installer step: title, text, main action, and
 * whether the browser, cancel and progress controls appear. The tests go through the View helper,
 * which builds an offer and calls UpdateTexts.View directly, so no download or Android is
 * involved.
 */
namespace Quorvane.Game.Tests;

public sealed class UpdateViewTests
{
    /// <summary>
    /// Code 80 is above the installed 72 and so counts as available, while 72 counts as up to date.
    /// That is why a failure leads back to Download in one row and to Check in the other. No
    /// message is passed here, so the Failed rows also show that NoConnection is the fallback text.
    /// </summary>
    [Theory]
    [InlineData(InstallStep.Idle, 80, "Доступна версия 0.8.0", "Скачаем файл (50,0 МБ)", UpdateAction.Download, true)]
    [InlineData(InstallStep.Idle, 72, "Обновление игры", "У тебя последняя версия (0.7.28)", UpdateAction.Check, false)]
    [InlineData(InstallStep.Downloading, 80, "Скачиваем версию 0.8.0", "1,5 из 50,0 МБ.", UpdateAction.None, false)]
    [InlineData(InstallStep.Verifying, 80, "Проверяем файл", "Сверяем", UpdateAction.None, false)]
    [InlineData(InstallStep.NeedPermission, 80, "Разреши установку", "Android спросит", UpdateAction.Permission, true)]
    [InlineData(InstallStep.Installing, 80, "Установка", "Открылось окно", UpdateAction.Install, true)]
    [InlineData(InstallStep.Downloaded, 80, "Файл скачан", "только на телефоне", UpdateAction.None, true)]
    [InlineData(InstallStep.Failed, 80, "Не получилось", UpdateTexts.NoConnection, UpdateAction.Download, true)]
    [InlineData(InstallStep.Failed, 72, "Не получилось", UpdateTexts.NoConnection, UpdateAction.Check, false)]
    public void Each_step_offers_its_own_way_on(InstallStep step, int code, string title, string text, UpdateAction action, bool browser)
    {
        var view = View(step, code);
        var downloading = step == InstallStep.Downloading;
        Assert.Equal((title, action, browser), (view.Title, view.Action, view.Browser));
        Assert.Equal((downloading, downloading), (view.Cancel, view.Progress));
        Assert.Contains(text, view.Text);
        // The main button has a label exactly when there is an action behind it.
        Assert.Equal(action == UpdateAction.None, view.Primary == "");
    }

    /// <summary>
    /// Compared whole, since a stored message replaces the step's usual text.
    /// </summary>
    [Theory]
    [InlineData(InstallStep.NeedPermission, UpdateTexts.NoSettings)]
    [InlineData(InstallStep.Failed, UpdateTexts.WrongHash)]
    public void A_stored_message_is_shown(InstallStep step, string message) => Assert.Equal(message, View(step, 80, message).Text);

    [Fact]
    public void A_player_turned_away_from_online_play_is_told_why() =>
        Assert.Contains("только на последней версии: у тебя 0.7.28, вышла 0.8.0.", View(InstallStep.Idle, 80, forOnline: true).Text);

    private static UpdateView View(InstallStep step, int code, string message = "", bool forOnline = false)
    {
        // The sizes are chosen to print evenly: 52428800 / 1048576 gives 50,0 and the 1572864
        // downloaded bytes give 1,5.
        var latest = new UpdateInfo("0.8.0", code, 800, Url: "", Sha256: "", 52_428_800);
        var check = code > 72 ? UpdateCheck.Available : UpdateCheck.UpToDate;
        // With phone false, the Downloaded step has to explain that installing works only on a
        // phone.
        return UpdateTexts.View(check, latest, 72, "0.7.28", step, message, downloaded: 1_572_864, forOnline, phone: false);
    }
}
