using System.Net;
using System.Net.Mime;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Logging.Console;

namespace Quorvane.Rooms;

/// <summary>Puts the web server together.</summary>
internal static class RoomService
{
    /// <summary>A game polls about once a second, and a full room of friends may sit behind one address.</summary>
    public const int RequestsPerSecond = 20;

    public const int RequestBurst = 100;

    private const int MaxBodyBytes = 1024;

    /// <summary>In colour on a terminal, as ever, though the console now writes to a pipe of the output's own.</summary>
    private static LoggerColorBehavior Colors => StandardStreams.ToTerminal ? LoggerColorBehavior.Enabled : LoggerColorBehavior.Disabled;
    private const string PerAddress = "per address";

    public static WebApplication Build(RoomsOptions options, IServerLauncher launcher, TimeProvider clock)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            var address = options.LoopbackOnly ? IPAddress.Loopback : IPAddress.Any;
            kestrel.Listen(address, options.Port, listener => listener.Use(next => new ConnectionGate(next).ServeAsync));
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Logging
            .AddSimpleConsole(console => (console.SingleLine, console.TimestampFormat, console.ColorBehavior) = (true, "HH:mm:ss ", Colors))
            .AddFilter("Microsoft.AspNetCore", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(options.DrainSeconds))
            .AddRoutingCore()
            .AddRateLimiter(Throttle)
            .AddSingleton(options)
            .AddSingleton(launcher)
            .AddSingleton(clock)
            .AddSingleton<RoomRegistry>();

        var service = builder.Build();

        // Every stop, whatever the signal, goes through the host's stopping event: the rooms are told first, before the web
        // server drains, so that no client of the service can hold their goodbyes.
        var registry = service.Services.GetRequiredService<RoomRegistry>();
        service.Lifetime.ApplicationStopping.Register(registry.Close);

        service.UseStatusCodePages(pages => NameTheFault(pages.HttpContext));
        service.UseRateLimiter();
        service.Use(IgnoreCharset);
        var rooms = service.MapGroup("/v1/rooms").RequireRateLimiting(PerAddress);
        rooms.MapPost("", RoomEndpoints.Create);
        rooms.MapGet("", RoomEndpoints.List);
        rooms.MapGet("{code}", RoomEndpoints.LookUp);
        service.MapPost(RoomEndpoints.ReportPath, RoomEndpoints.Report);
        return service;
    }

    private static void Throttle(RateLimiterOptions limiter)
    {
        var bucket = new TokenBucketRateLimiterOptions
        {
            TokenLimit = RequestBurst,
            TokensPerPeriod = RequestsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            AutoReplenishment = false,
        };
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limiter.AddPolicy(PerAddress, context => RateLimitPartition.GetTokenBucketLimiter(RoomEndpoints.CallerOf(context), _ => bucket));
    }

    /// <summary>JSON is always read as UTF-8: the web server would throw on a character set that it does not know.</summary>
    private static Task IgnoreCharset(HttpContext context, RequestDelegate next)
    {
        if (context.Request.HasJsonContentType()) context.Request.ContentType = MediaTypeNames.Application.Json;
        return next(context);
    }

    /// <summary>Gives an error word to the refusals that the web server makes by itself.</summary>
    private static Task NameTheFault(HttpContext context)
    {
        var status = (HttpStatusCode)context.Response.StatusCode;
        return RoomEndpoints.Refuse(status, status == HttpStatusCode.TooManyRequests ? "rate" : "request").ExecuteAsync(context);
    }
}
