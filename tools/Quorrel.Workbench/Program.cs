// TODO(engine): the options and what they start.
return 0;
