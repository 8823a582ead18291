namespace Quorrel.Backend.Hosting;

/// <summary>The fields of a posted form, as a parameter of a route's handler.</summary>
public sealed class Form(IFormCollection fields)
{
    public static async ValueTask<Form?> BindAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType)
        {
            throw ApiException.BadRequest("A form was expected.");
        }

        try
        {
            return new Form(await context.Request.ReadFormAsync(context.RequestAborted));
        }
        catch (Exception exception) when (exception is InvalidDataException or (IOException and not BadHttpRequestException))
        {
            throw ApiException.BadRequest("The form is malformed.");
        }
    }

    public string? Optional(string name) => fields[name].FirstOrDefault() is { Length: > 0 } value ? value : null;

    public string Required(string name) => Optional(name) ?? throw ApiException.BadRequest($"The field '{name}' is missing.");

    /// <summary>A field that is kept, refused when it is longer than a bound that the game's own forms never come near.</summary>
    public string? Optional(string name, int longest) => Optional(name) is { } value && value.Length > longest
        ? throw ApiException.BadRequest($"The field '{name}' is longer than {longest} characters.")
        : Optional(name);

    /// <inheritdoc cref="Optional(string, int)"/>
    public string Required(string name, int longest) => Optional(name, longest) ?? throw ApiException.BadRequest($"The field '{name}' is missing.");
}
