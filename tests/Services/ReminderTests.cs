/*
 * Checks which reminders GestorNotificaciones hands to a notification service, how far ahead of
 * now they fall and what they say. The constructor plugs a hand-driven clock and a recording
 * service into static slots, a test then drives the static scheduler, and Programa reads the
 * recorded list back as offsets from the clock. Consent decides whether the recording service gets
 * anything, so EnableUserPermission has to come before UpdateNotificationsScheduling wherever a
 * schedule is expected. As the slots are static, Dispose puts the system clock back and resets the
 * game's statics.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using Tindrel.Tests.UI;

namespace Tindrel.Tests.Services;

public class ReminderTests : IDisposable
{
    readonly PartidaDePrueba p = new();
    readonly ManualWallClock reloj = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly NotificacionesFalsas servicio = new();

    public ReminderTests()
    {
        // The clock goes in ahead of the reset and must survive it: the exact offsets compared
        // below hold only if the scheduler reads this clock. Language, service and debug flag are
        // set after the reset, which could otherwise wipe them.
        WallClock.Source = reloj;
        GameStatics.Reset();
        Idioma.IdiomaDispositivo = () => "English";
        GestorNotificaciones.Service = servicio;
        GestorNotificaciones.recordatoriosDeDepuracion = false;
    }

    public void Dispose()
    {
        WallClock.Source = new SystemWallClock();
        GameStatics.Reset();
        p.Dispose();
    }

    /// <summary>
    /// Subtracts the clock's present time, not the time of scheduling: a reminder for 17:00 reads
    /// as 5 hours at 12:00 but as 2 hours once the clock stands at 15:00.
    /// </summary>
    List<(TimeSpan, string)> Programa() =>
        servicio.programados.Select(r => (r.HoraUtc - reloj.UtcNow, r.Texto)).ToList();

    const string Gratis = "Your free firecrackers are ready to go!", PopUp = "You still have firecrackers. Run!";

    [Fact]
    public void With_consent_no_deal_and_no_life_lost_three_free_lives_reminders()
    {
        GestorNotificaciones.EnableUserPermission();
        Assert.Equal(1, servicio.canales);
        GestorNotificaciones.UpdateNotificationsScheduling();
        Assert.Equal(new[] { (TimeSpan.FromHours(5), Gratis), (TimeSpan.FromHours(24), Gratis), (TimeSpan.FromDays(7), Gratis) }, Programa());
        Assert.All(servicio.programados, r =>
        {
            Assert.Equal("gameReminder", r.Canal);
            Assert.Equal("Firecrackers", r.Titulo);
            Assert.Equal(DateTimeKind.Utc, r.HoraUtc.Kind);
        });
    }

    [Theory]
    [InlineData(3, 5, 0, false, 2)]  // more collected than lost: no 5-hour reminder
    [InlineData(5, 5, 0, true, 3)]
    [InlineData(0, 0, 4, false, 2)]  // the deal runs: two pop-up reminders
    public void TheScheduleFollowsTheRunsCounters_AndTheDeal(int perdidas, int gratis, int trato, bool cincoHoras, int cuantos)
    {
        for (int i = 0; i < perdidas; i++) GestorNotificaciones.AddLostLife();
        GestorNotificaciones.FreeLives(gratis);
        // The scheduler reads the deal from this preference, so it is set before the update; a
        // value above zero selects the pop-up text.
        Prefs.SetInt(ControlIntersitialAds.PrefNumPetardos, trato);
        GestorNotificaciones.EnableUserPermission();
        GestorNotificaciones.UpdateNotificationsScheduling();
        var programa = Programa();
        Assert.Equal(cuantos, programa.Count);
        Assert.Equal(cincoHoras, programa.Any(r => r.Item1 == TimeSpan.FromHours(5)));
        Assert.All(programa, r => Assert.Equal(trato > 0 ? PopUp : Gratis, r.Item2));
        Assert.Equal(TimeSpan.FromDays(7), programa[^1].Item1);
    }

    [Fact]
    public void A_pause_or_resume_replaces_the_whole_schedule_counting_from_then()
    {
        GestorNotificaciones.EnableUserPermission();
        GestorNotificaciones.UpdateNotificationsScheduling();
        // Were the first schedule still there, its 5-hour reminder would now read as 2 hours and
        // the list would hold six entries instead of three.
        reloj.Advance(TimeSpan.FromHours(3));
        p.G.OnApplicationPause(true);
        Assert.Equal(2, servicio.cancelaciones);
        Assert.Equal(3, servicio.programados.Count);
        Assert.Equal(TimeSpan.FromHours(5), Programa()[0].Item1);
    }

    [Fact]
    public void Infinite_lives_cancel_and_schedule_nothing_and_without_consent_nothing_is_cancelled()
    {
        // No consent has been given yet, so the update stops before it even cancels.
        GestorNotificaciones.UpdateNotificationsScheduling();
        Assert.Equal(0, servicio.cancelaciones);
        Assert.Empty(servicio.programados);

        GestorNotificaciones.EnableUserPermission();
        GestorNotificaciones.UpdateNotificationsScheduling();
        p.G.ActualizarOpcionVidasInfinitas(true);
        GestorNotificaciones.UpdateNotificationsScheduling();
        // One cancellation belongs to the update with finite lives and one to the update after the
        // switch, which clears the three reminders and adds none.
        Assert.Equal(2, servicio.cancelaciones);
        Assert.Empty(servicio.programados);
    }

    [Fact]
    public void A_debug_build_fires_every_reminder_a_minute_later()
    {
        GestorNotificaciones.recordatoriosDeDepuracion = true;
        GestorNotificaciones.EnableUserPermission();
        GestorNotificaciones.UpdateNotificationsScheduling();
        // The debug flag changes the times only; all three reminders are still created.
        Assert.Equal(3, servicio.programados.Count);
        Assert.All(Programa(), r => Assert.Equal(TimeSpan.FromMinutes(1), r.Item1));
    }

    [Fact]
    public void On_the_desktop_no_question_can_be_asked_so_the_schedule_is_still_worked_out_and_logged()
    {
        GestorNotificaciones.Service = new NoNotificationService();
        Assert.False(GestorNotificaciones.PlatformPermission());
        Assert.False(GestorNotificaciones.UserPermission());
        // Clearing first makes the count of three below cover this one update, not anything logged
        // during set-up.
        p.H.Log.Clear();
        GestorNotificaciones.UpdateNotificationsScheduling();
        Assert.True(p.H.Log.Contains("ScheduleNotifications"));
        Assert.Equal(3, p.H.Log.Count("Recordatorio 'GestorNotificaciones-PetardosGratis'"));
    }
}
