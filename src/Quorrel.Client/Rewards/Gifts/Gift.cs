namespace KorvaneLib;

// TODO(rewards): the gift record.
public class Gift;
