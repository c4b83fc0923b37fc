/*
 * Defines the errors that the package raises in its own name, all derived from OrvaneException.
 * Each derived type builds its message from its constructor arguments and keeps the same values in
 * get-only properties, so a handler can read keys and amounts without parsing text. Catching the
 * base type does not catch the argument exceptions thrown by Guard, which are the platform's own.
 */
namespace Orvane;

/// <summary>The base of every error that the package raises in its own name.</summary>
public class OrvaneException(string message, Exception? innerException = null) : Exception(message, innerException);

public sealed class PropertyNotFoundException(string itemId, string propertyKey)
    : OrvaneException($"The property \"{propertyKey}\" doesn't exist in the item \"{itemId}\"")
{
    public string itemId { get; } = itemId;
    public string propertyKey { get; } = propertyKey;
}

/// <summary>
/// The order of the two types matters: the property's own type comes first and the type of the
/// rejected value second. Swapping them still compiles but reverses the message.
/// </summary>
public sealed class PropertyInvalidCastException(string propertyKey, PropertyType expectedType, PropertyType givenType)
    : OrvaneException($"Trying to set a \"{givenType}\" value to the property \"{propertyKey}\" "
        + $"that only handle \"{expectedType}\" values.")
{
    public string propertyKey { get; } = propertyKey;
    public PropertyType expectedType { get; } = expectedType;
    public PropertyType givenType { get; } = givenType;
}

/// <summary>
/// Without a kind name the message says "CatalogItem"; a caller that looks for a narrower type can
/// pass that type's name instead.
/// </summary>
public sealed class CatalogItemNotFoundException(string itemKey, string kindName = nameof(CatalogItem))
    : OrvaneException($"{kindName} {itemKey} not found.")
{
    public string itemKey { get; } = itemKey;
    public string kindName { get; } = kindName;
}

public sealed class TagNotFoundException(string tagKey) : OrvaneException($"Tag {tagKey} not found")
{
    public string tagKey { get; } = tagKey;
}

public sealed class InvalidKeyException(string key, string kindName)
    : OrvaneException($"The key {key} isn't a valid key to create a {kindName}.")
{
    public string key { get; } = key;
    public string kindName { get; } = kindName;
}

public sealed class InventoryItemNotFoundException(string itemId) : OrvaneException($"InventoryItem {itemId} not found")
{
    public string itemId { get; } = itemId;
}

/// <summary>
/// The kind is plain text that goes straight into the message, so one type serves several sorts of
/// collection.
/// </summary>
public sealed class ItemCollectionNotFoundException(string collectionId, string collectionKind)
    : OrvaneException($"No {collectionKind} with the id {collectionId} could be found.")
{
    public string collectionId { get; } = collectionId;
    public string collectionKind { get; } = collectionKind;
}

/// <summary>
/// For a key "coin" with 50 expected and 20 actual, the message ends in "Expected: 50, found: 20".
/// Both amounts are longs, so swapped arguments go unnoticed by the compiler.
/// </summary>
public sealed class NotEnoughBalanceException(string currencyKey, long expected, long actual)
    : OrvaneException($"Not enough balance for {currencyKey}. Expected: {expected}, found: {actual}")
{
    public string currencyKey { get; } = currencyKey;
    public long expected { get; } = expected;
    public long actual { get; } = actual;
}

public sealed class NotEnoughItemOfDefinitionException(string definitionKey, long expected, long actual)
    : OrvaneException($"Not enough item of definition {definitionKey}. Expected: {expected}, found: {actual}")
{
    public string definitionKey { get; } = definitionKey;
    public long expected { get; } = expected;
    public long actual { get; } = actual;
}

public sealed class MissingTransactionRequirementsException(string transactionKey)
    : OrvaneException($"The items given do not cover the costs of the transaction {transactionKey}.")
{
    public string transactionKey { get; } = transactionKey;
}
