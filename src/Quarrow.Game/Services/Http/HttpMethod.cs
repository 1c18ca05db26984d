/*
 * Selects the request kind; HttpExchange sends any value but Post and Put as a GET.
 */
namespace Quarrow.Game.Services.Http;

public enum HttpMethod
{
    Get = 0,
    Post = 1,
    Put = 2,
}
